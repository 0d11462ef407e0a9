using Townpath.Engine.Core;
using Townpath.Game.level.items;

namespace Townpath.Game.online;

/// <summary>
/// An item icon of the match's bar. Arrow items go through the room coordinator to the scene's arrow placement
/// (<see cref="IArrowPlacement"/>); walker items act as in single play; an opening item keeps the opening's owner
/// and spawning; the clock and any other tag do nothing. Every drop on a fitting object spends one item.
/// </summary>
public class drag_network : drag
{
    public override void propget(int itemId, GameObject target, string tag)
    {
        switch (tag)
        {
            case ItemTags.Walker:
                propdo(itemId, target);
                break;
            case ItemTags.Opening:
                var old = target.Transform.Parent?.GameObject.GetComponent<enter_network>();
                if (OpeningItems.enterpropdo(itemId, target) is { } opening) enter_network.Replace(opening, old?.isMine ?? 0, old?.start ?? 0);
                break;
            case ItemTags.Arrow when target.Transform.Parent?.GameObject is { } slot:
                GameManager.Instance(Host)?.SetArrowPos(itemId, slot);
                break;
        }
    }
}

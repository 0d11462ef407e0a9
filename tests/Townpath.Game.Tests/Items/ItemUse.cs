using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Game.level.items;

namespace Townpath.Game.Tests.Items;

/// <summary>Applies an item's effect through the icon's dispatch, on an icon that no bar owns.</summary>
internal sealed class ItemUse
{
    private readonly drag _icon;

    public ItemUse(EngineHost host) => _icon = host.CreateObject("icon").AddComponent<drag>();

    public void On(int id, GameObject target, string tag) => _icon.propget(id, target, tag);
}

using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Game.level.items;

namespace Townpath.Game.online;

/// <summary>
/// The item bar of the match: only the arrow items 1001, 1002, 1004, 1005 and 1006 that the player owns, each icon with
/// the match's drag (<see cref="drag_network"/>) and its own picture "level/prop/" + prop_icon; locked until the start.
/// </summary>
public class itemscroll_network : itemscroll
{
    /// <summary>The props a match offers: the normal, speed-up, fixed, slow-down and spring arrows.</summary>
    public static readonly int[] Offered = { 1001, 1002, 1004, 1005, 1006 };

    /// <summary>Picture templates of the offered props: this prefix and the prop's prop_icon.</summary>
    public const string PicturePrefix = "level/prop/";

    protected override bool Offers(int id) => Offered.Contains(id);

    protected override drag Equip(GameObject icon)
    {
        if (icon.GetComponent<drag>() is { } single and not drag_network) Host.Destroy(single);
        return icon.GetComponent<drag_network>() ?? icon.AddComponent<drag_network>();
    }

    protected override GameObject? PictureOf(ItemRow row)
    {
        var picture = Host.Resources.LoadTemplate(PicturePrefix + row.Icon);
        if (picture is null) Host.Log.Warn($"item bar: no picture \"{PicturePrefix}{row.Icon}\"; the common one is used");
        return picture;
    }
}

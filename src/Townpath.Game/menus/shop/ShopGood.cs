using Townpath.Engine.Rendering;

namespace Townpath.Game.menus.shop;

/// <summary>One good of a shop tab: kind ("res", "item", "prop"), id, unit price, icon, name and description.</summary>
public sealed record ShopGood(string Kind, int Id, long Price, Sprite? Icon, string Name, string Description)
{
    /// <summary>[0] "名称：" + name, [1] "描述：" + description; filled when the detail panel opens.</summary>
    public string[] Texts { get; } = new string[2];
}

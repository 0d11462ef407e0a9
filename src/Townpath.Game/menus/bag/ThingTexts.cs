/*
 * Holds the strings the shop and the bag look things up by or show: child paths relative to a
 * parent transform, tile template names, messages and label prefixes.
 */
namespace Townpath.Game.menus.bag;

/// <summary>Names and messages of scene "thing" (shop and bag).</summary>
public static class ThingTexts
{
    public const string Scene = "thing";
    public const string ShopPanel = "商店面板";
    public const string BagPanel = "背包面板";
    public const string ResourceBar = "资源面板";
    public const string AwardPopup = "get";
    /// <summary>
    /// The holder of the reward tiles; its fifth ancestor is the popup root, which PackOpening
    /// reaches by climbing, so a changed depth here must be matched there.
    /// </summary>
    public const string AwardContent = "get/get/award/S/V/C";

    public const string ShopTile = "thing/shopc";
    public const string BagTile = "thing/thing";
    public const string AwardTile = "thing/coin";

    public const string NoCoins = "爱心币不足，无法购买";
    public const string Bought = "购买成功";
    public const string NotEnoughPacks = "数量不足，无法使用";
    public const string Network = core.player.Balances.NetworkText;

    public const string NamePrefix = "名称：";
    public const string DescriptionPrefix = "描述：";
    public const string PricePrefix = "售价：";
    public const string HeldPrefix = "已有数量：";
    public const string OwnedPrefix = "拥有数量：";
}

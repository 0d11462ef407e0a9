/*
 * Builds the template for the rewarded-advert offer, which CoreContent registers under Path. The
 * root is an unscaled overlay canvas with its origin at the top left; the shade, the card and both
 * buttons hang directly from it, each scaled from px to units. Reward fills the two halves of the
 * card's inner panel. The amounts are fixed display text, and nothing here grants them.
 */
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Rendering;
using Townpath.Engine.UI;

namespace Townpath.Game.content.core;

/// <summary>
/// "levelpick/ggmb": the rewarded-advert offer, authored in units with the origin at the screen's top-left (placed
/// at (−960, 540) with scale 100 under a canvas). A shade over the screen, a card with the reward (500 爱心币 and 1
/// 体力), the close button "bjb" and the watch button "ad". Drawn above the screen UI; the shade catches clicks.
/// </summary>
public static class OfferTemplate
{
    /// <summary>
    /// Taken from AdvertOffer's own constant, so the registered path and the one declared there
    /// cannot drift apart.
    /// </summary>
    public const string Path = Townpath.Game.core.advert.AdvertOffer.Template;
    public const float PanelWidth = 880;
    public const float PanelHeight = 620;
    private const float Px = 0.01f;
    /// <summary>
    /// Half of a 19.2 × 10.8 unit screen; y is negative because the origin is the top-left corner
    /// and y points up.
    /// </summary>
    private const float CentreX = 9.6f;
    private const float CentreY = -5.4f;

    public static GameObject Build(EngineWorld host)
    {
        var root = Node.Template(host, "ggmb").Overlay(CoreLayers.OfferPanel);
        root.Child("shade").At(CentreX, CentreY).Scale(Px).Size(ReferenceScreen.Width, ReferenceScreen.Height).Image(null, Palette.Shade, raycast: true);
        var panel = root.Child("panel").At(CentreX, CentreY).Scale(Px).Size(PanelWidth, PanelHeight)
            .Image("ui/common/panel", raycast: true, type: ImageType.Sliced);
        // The centre lies 10 px below the card's top edge and the ribbon is 110 high, so it
        // straddles the edge: 45 above, 65 below.
        var ribbon = panel.Child("title").At(0, PanelHeight / 2 - 10).Size(560, 110).Image("ui/common/ribbon", type: ImageType.Sliced);
        ribbon.Child("Text").At(0, 6).Size(400, 70).Label("免费领取", TextSize.Title, Palette.White, bold: true);
        panel.Child("desc").At(0, 170).Size(760, 56).Label("观看一段广告，即可领取：", TextSize.Body, Palette.Ink);
        var rewards = panel.Child("rewards").At(0, 40).Size(PanelWidth - 100, 160)
            .Image("ui/common/panel_inner", type: ImageType.Sliced);
        // At ±170 with items 320 wide, the two rewards span -330 to -10 and 10 to 330, which keeps
        // them 20 apart within the 780 px inner panel.
        Reward(rewards, "coin", -170, "ui/common/coin", "500", "爱心币");
        Reward(rewards, "power", 170, "ui/common/heart", "1", "体力");
        panel.Child("note").At(0, -90).Size(760, 44).Label("每次看完都能领取，不限次数", TextSize.Small, Palette.Road);

        // A child of the root rather than of the card, so its offset is in units: y -7.25, with
        // the lower edge at -7.81, above the card's bottom at -8.5. Being added after the card, it
        // draws over it.
        var ad = root.Child("ad").At(CentreX, CentreY - 1.85f).Scale(Px).Size(400, 112)
            .Image("ui/common/button_good", raycast: true, type: ImageType.Sliced).Button();
        ad.Child("Text").At(0, 4).Size(260, 70).Label("观看广告", TextSize.Large, Palette.White, bold: true);
        // Dividing by 200 halves the px size and converts it to units: 880 / 200 = 4.4. The card's
        // top-right corner is thus (14, -2.3), and 0.22 inward puts the button at (13.78, -2.52).
        root.Child("bjb").At(CentreX + PanelWidth / 200 - 0.22f, CentreY + PanelHeight / 200 - 0.22f).Scale(Px).Size(96, 96)
            .Image("ui/common/close", raycast: true).Button();
        return root.Go;
    }

    /// <summary>
    /// Lays out one reward around its own centre: the icon to the left, with the amount above its
    /// unit on the right, both left-aligned so they share an edge.
    /// </summary>
    private static void Reward(Node holder, string name, float x, string icon, string amount, string unit)
    {
        var item = holder.Child(name).At(x, 0).Size(320, 140);
        item.Child("icon").At(-90, 0).Size(100, 100).Image(icon);
        item.Child("num").At(40, 22).Size(180, 64).Label(amount, TextSize.Hero, Palette.Accent, TextAnchor.MiddleLeft, bold: true);
        item.Child("unit").At(40, -36).Size(180, 44).Label(unit, TextSize.Small, Palette.Ink, TextAnchor.MiddleLeft);
    }
}

using System.Numerics;
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.UI;
using Townpath.Game.level;
using Townpath.Game.level.flow;

namespace Townpath.Game.cards.active;

/// <summary>
/// The second stage of cards 55 and 62: "level/dxxzb" in place of the selection panel, seven type buttons made from
/// its "selcbjb/model" (1 to 7 across, icon and name of each arrow type); a choice retypes the ticked arrows for good
/// and resumes play.
/// </summary>
internal static class ArrowTypePanel
{
    public const string Template = "level/dxxzb";
    public const float ButtonScale = 1.8f;
    public const float IconHeight = 100;

    public static Vector3 ButtonAt(int i) => new(i * 220 - 620, -300, 0);

    public static void Open(eventcard ec, Selection s)
    {
        var host = ec.Host;
        if (EngineObject.IsAlive(s.dxbjb)) host.Destroy(s.dxbjb!);
        var panel = FlowPanels.Place(host, Template, s.yztm?.Transform, ActivePanel.PanelAt, Vector3.One);
        s.dxbjb = panel;
        var model = FlowPanels.Child(panel, "selcbjb/model");
        if (panel is null || model is null)
        {
            // Without its panel the choice cannot be made: the arrows stay as they are and play goes on.
            host.Log.Warn($"active card {s.Id}: no arrow-type panel; nothing changed");
            if (panel is not null) host.Destroy(panel);
            host.Time.TimeScale = 1;
            return;
        }
        for (var i = 1; i <= 7; i++)
        {
            var b = host.Instantiate(model, model.Transform.Parent);
            b.Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            b.Transform.LocalScale = new Vector3(ButtonScale, ButtonScale, 1);
            b.Transform.LocalPosition = ButtonAt(i);
            var typess = i;
            FlowPanels.Wire(b, () => Choose(ec, s, panel, typess));
            if (FlowPanels.Child(b, "Image")?.GetComponent<Image>() is { } image)
            {
                image.Sprite = host.Resources.LoadSprite("icon/prop/" + ArrowTypes.Icons[i]);
                image.SetNativeSize();
                var native = image.Transform.Size;
                image.Transform.Size = new Vector2(native.Y > 0 ? IconHeight * native.X / native.Y : IconHeight, IconHeight);
            }
            FlowPanels.SetText(b, "Text", ArrowTypes.Names[i]);
        }
        host.Destroy(model);
    }

    private static void Choose(eventcard ec, Selection s, GameObject panel, int typess)
    {
        if (!EngineObject.IsAlive(panel)) return;
        ActiveConfirm.Retype(ec, s.jzlb, typess);
        ec.Host.Time.TimeScale = 1;
        ec.Host.Destroy(panel);
    }
}

using Townpath.Engine.UI;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.content.login;

/// <summary>The controls of the start-up and login screens, in reference px: buttons, input fields, check boxes.</summary>
internal static class Widgets
{
    public const string Accent = "ui/common/button_accent";
    public const string Secondary = "ui/common/button_secondary";
    public const string Good = "ui/common/button_good";

    public static readonly Color Muted = new(0.55f, 0.53f, 0.62f);

    /// <summary>A sliced button with a centred bold caption in child "文字".</summary>
    public static Node Button(Node parent, string name, string caption, string sprite, float x, float y, float w, float h, int fontSize = 38)
    {
        var button = parent.Child(name).At(x, y).Size(w, h).Image(sprite, raycast: true, type: ImageType.Sliced).Button();
        button.Child("文字").Stretch().At(0, 4).Label(caption, fontSize, Palette.White, bold: true);
        return button;
    }

    /// <summary>A single-line field with its "Placeholder" and "Text" labels.</summary>
    public static Node Input(Node parent, string name, string placeholder, float x, float y, float w, float h, InputContentType type, int limit)
    {
        var field = parent.Child(name).At(x, y).Size(w, h).Image("ui/common/input", raycast: true, type: ImageType.Sliced);
        var hint = field.Child("Placeholder").Stretch(-56).Label(placeholder, 32, Muted, TextAnchor.MiddleLeft);
        var text = field.Child("Text").Stretch(-56).Label("", 34, Palette.Ink, TextAnchor.MiddleLeft);
        field.With<InputField>(f =>
        {
            f.ContentType = type;
            f.CharacterLimit = limit;
            f.Placeholder = hint.Get<Label>();
            f.TextComponent = text.Get<Label>();
        });
        return field;
    }

    /// <summary>A check box (box image, tick as checkmark) with a caption to its right; the whole row is the toggle.</summary>
    public static Node Check(Node parent, string name, string caption, float x, float y, float w, int fontSize = 28)
    {
        var row = parent.Child(name).At(x, y).Size(w, 56).Image(null, new Color(1, 1, 1, 0), raycast: true);
        row.Child("框").At(-w / 2 + 24, 0).Size(44, 44).Image("ui/common/checkbox_off");
        var tick = row.Child("勾").At(-w / 2 + 24, 0).Size(44, 44).Image("ui/common/checkbox_on");
        row.Child("文字").At(28, 0).Size(w - 56, 56).Label(caption, fontSize, Palette.Ink, TextAnchor.MiddleLeft);
        row.With<Toggle>(t => t.Checkmark = tick.Get<Image>());
        return row;
    }

    /// <summary>A full-screen translucent shade that catches the pointer.</summary>
    public static Node Shade(Node parent, string name, float alpha = 0.55f) =>
        parent.Child(name).Stretch().Image(null, Palette.Shade with { A = alpha }, raycast: true);
}

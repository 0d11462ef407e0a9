using Townpath.Engine.Core;
using Townpath.Engine.UI;

namespace Townpath.Game.core.display;

/// <summary>Setting the text of a text element found by object or by path.</summary>
public static class UiText
{
    /// <summary>Sets the label on <paramref name="element"/>, or on its first descendant with one; false when there is none.</summary>
    public static bool Set(GameObject? element, string text)
    {
        if (!EngineObject.IsAlive(element)) return false;
        var label = element!.GetComponent<Label>() ?? element.GetComponentInChildren<Label>(includeInactive: true);
        if (label is null) return false;
        label.Text = text;
        return true;
    }

    /// <summary>The child at <paramref name="path"/> under <paramref name="parent"/> (inactive ones included), then <see cref="Set(GameObject?, string)"/>.</summary>
    public static bool Set(Transform? parent, string path, string text) =>
        parent is not null && Set(parent.Find(path)?.GameObject, text);

    /// <summary>The text of the label on <paramref name="element"/> or its first descendant with one; "" when none.</summary>
    public static string Get(GameObject? element)
    {
        if (!EngineObject.IsAlive(element)) return "";
        var label = element!.GetComponent<Label>() ?? element.GetComponentInChildren<Label>(includeInactive: true);
        return label?.Text ?? "";
    }
}

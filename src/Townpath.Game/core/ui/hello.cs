/*
 * Puts one text label on the screen at start, as a child of this object.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.UI;

namespace Townpath.Game.core.ui;

/// <summary>Test component: the label "啊啊啊啊" at (10, 10) from the screen's top-left, screen-sized, font size 100.</summary>
public class hello : Behaviour
{
    public const string Text = "啊啊啊啊";

    public Label? shown;

    protected override void Start()
    {
        float w = Host.App.ScreenWidth, h = Host.App.ScreenHeight;
        var go = Host.CreateObject("hello", Transform);
        // The pivot is the label's top-left corner, so the position below places that corner:
        // (-950, 530) from the centre of a 1920×1080 area.
        go.Transform.Pivot = new Vector2(0, 1);
        go.Transform.Size = new Vector2(w, h);
        go.Transform.LocalPosition = new Vector3(-960 + 10, 540 - 10, 0);
        shown = go.AddComponent<Label>();
        shown.Text = Text;
        shown.FontSize = 100;
        shown.RaycastTarget = false;
    }
}

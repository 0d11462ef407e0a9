using Townpath.Engine.Assets;
using Townpath.Engine.Audio;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Rendering;
using Townpath.Game.core.ui;
using Townpath.Game.level;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.cards;

/// <summary>The arrows under "背景板/关卡/箭头" as the arrow cards see them: rebuild by type, turn, lock and unlock.</summary>
internal sealed class ArrowBoard
{
    public const string SoundChild = "Audio Source";

    /// <summary>One arrow object and its arrow component (on its first child).</summary>
    public sealed record ArrowView(GameObject Object, arrow Arrow)
    {
        public string Name => Object.Name;
        public int Type => Arrow.type;
        public int Point => Arrow.point;
        public int Able => Arrow.able;
        public spriteClick? Clicker => Object.GetComponent<spriteClick>();
    }

    private readonly EngineWorld _host;
    private readonly Transform? _layer;

    private ArrowBoard(EngineWorld host, Transform? layer)
    {
        _host = host;
        _layer = layer;
    }

    public static ArrowBoard Of(eventcard ec) => new(ec.Host, ec.levelinit?.Transform.Find("箭头"));

    /// <summary>The arrows in child order; anchors (names with "zero") are never candidates.</summary>
    public IEnumerable<ArrowView> Arrows()
    {
        if (_layer is null) yield break;
        foreach (var child in _layer.Children.ToArray())
            if (!child.GameObject.Name.Contains("zero", StringComparison.Ordinal) && View(child.GameObject) is { } v) yield return v;
    }

    public ArrowView? View(GameObject? obj) =>
        EngineObject.IsAlive(obj) && obj!.GetComponentInChildren<arrow>(includeInactive: true) is { } a && !a.IsDestroyed ? new ArrowView(obj, a) : null;

    /// <summary>Replaces the arrow by a copy of its type's template: same name and place, the template's direction and taps.</summary>
    public ArrowView? Rebuild(GameObject old, int type)
    {
        if (_layer is null || type is < 0 or > 7) return null;
        if (_host.Resources.LoadTemplate("level/" + ArrowTypes.Templates[type]) is not { } template) return null;
        var place = old.Transform.LocalPosition;
        var name = old.Name;
        var index = old.Transform.GetSiblingIndex();
        _host.Destroy(old);
        var copy = _host.Instantiate(template, _layer);
        copy.Name = name;
        copy.Transform.LocalPosition = place;
        copy.Transform.SetSiblingIndex(index + 1);
        var view = View(copy);
        if (view is not null) view.Arrow.type = type;
        return view;
    }

    public void Turn(ArrowView a, int direction)
    {
        a.Arrow.point = direction;
        if (direction is >= 0 and <= 3) a.Object.Transform.LocalEulerZ = ArrowTypes.Rotations[direction];
    }

    /// <summary>No tapping: the tap component goes, the arrow fades to 0.6 and counts as locked for later cards.</summary>
    public void Lock(ArrowView a)
    {
        a.Arrow.able = 0;
        if (a.Clicker is { } c) _host.Destroy(c);
        Fade(a.Object, 0.6f);
    }

    /// <summary>Tapping back, wired from the arrow's own component: its turn (when its type turns) and its tap sound, once each.</summary>
    public void Unlock(ArrowView a)
    {
        a.Arrow.able = 1;
        var clicker = a.Clicker ?? a.Object.AddComponent<spriteClick>();
        clicker.onClickEvent.Clear();
        if (ArrowTypes.Tappable(a.Type)) clicker.onClickEvent.Add(a.Arrow.changepoint);
        if (a.Object.Transform.Find(SoundChild) is not null) clicker.onClickEvent.Add(TapSound(a.Object));
        Fade(a.Object, 1f);
    }

    /// <summary>The click-sound listener: plays the arrow's "Audio Source" while the arrow lives and the source is enabled.</summary>
    public static Action TapSound(GameObject arrowObject) => () =>
    {
        if (!EngineObject.IsAlive(arrowObject)) return;
        if (arrowObject.Transform.Find(SoundChild)?.GameObject.GetComponent<AudioSource>() is { Enabled: true } source) source.Play();
    };

    private static void Fade(GameObject obj, float alpha)
    {
        if (obj.GetComponent<SpriteRenderer>() is { } r) r.Color = new Color(1, 1, 1, alpha);
    }
}

using System.Numerics;
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Rendering;

namespace Townpath.Game.level;

/// <summary>Creates the openings of a level from <c>enter</c>, with a selector for each candidate before the entrance choice.</summary>
internal sealed class OpeningBuilder
{

    /// <summary>How far inside the board a selector sits from its opening (board units).</summary>
    private const float SelectorInset = 0.75f;

    /// <summary>Closest two selectors may sit, centre to centre (px of the selector layer): a selector is 96 px.</summary>
    private const float SelectorGap = 104f;

    /// <summary>How far a selector moves along its edge, towards the board's middle, when it would cover another.</summary>
    private const float SelectorStep = 0.6f;

    private readonly List<Vector2> _selectors = new();
    private Vector2 _middle;

    private readonly level_init _level;
    private readonly LevelGrid _grid;
    private readonly EngineWorld _host;

    public OpeningBuilder(level_init level, LevelGrid grid)
    {
        _level = level;
        _grid = grid;
        _host = level.Host;
    }

    public void Build()
    {
        var container = _level.Transform.Find("出入口");
        if (container is null)
        {
            _host.Log.Error("no \"出入口\": the openings are not built");
            return;
        }
        var selc = _level.Backdrop.Find("UI/关卡背景板/Canvass/selc");
        _selectors.Clear();
        _middle = Vector2.Zero;
        for (var i = 1; i <= _grid.Openings; i++)
        {
            var p = _grid.Opening(i).Position;
            _middle += new Vector2(p.X, p.Y) / _grid.Openings;
        }
        for (var i = 1; i <= _grid.Openings; i++)
        {
            var kind = _level.enter[i - 1];
            var template = _host.Resources.LoadTemplate(LevelTemplates.Openings[kind]);
            if (template is null) continue;
            template.Name = "enter" + i;
            var copy = _host.Instantiate(template, container);
            var place = _grid.Opening(i);
            if (copy.GetComponent<enter>() is { } e)
            {
                e.type = kind;
                e.point = place.Point;
            }
            copy.Transform.LocalPosition = place.Position;
            copy.Transform.LocalScale = place.Scale;
            copy.Transform.LocalEulerZ = place.Rotation;
            if (kind == 2 && _level.enterinit == 0 && selc is not null) Selector(i, place, selc);
        }
    }

    private void Selector(int i, OpeningPlace place, Transform selc)
    {
        if (_host.Resources.LoadTemplate(LevelTemplates.Selector) is not { } template) return;
        template.Name = "enterseclet" + i;
        var inward = place.Side switch
        {
            OpeningSide.Bottom => new Vector2(0, SelectorInset),
            OpeningSide.Top => new Vector2(0, -SelectorInset),
            OpeningSide.Left => new Vector2(SelectorInset, 0),
            _ => new Vector2(-SelectorInset, 0),
        };
        var board = _level.Transform;
        var at = new Vector2(place.Position.X, place.Position.Y) + inward;
        // Two openings on one corner would stack their selectors: the later one steps along its edge, inwards.
        var along = inward.X == 0 ? new Vector2(MathF.Sign(_middle.X - at.X), 0) : new Vector2(0, MathF.Sign(_middle.Y - at.Y));
        var local = selc.InverseTransformPoint(board.TransformPoint(at));
        for (var step = 0; step < 4 && _selectors.Any(s => Vector2.Distance(s, local) < SelectorGap); step++)
        {
            at += along * SelectorStep;
            local = selc.InverseTransformPoint(board.TransformPoint(at));
        }
        _selectors.Add(local);
        var selector = _host.Instantiate(template, selc);
        selector.Transform.LocalPosition = new Vector3(local, 0);
        var t = selector.Transform;
        if (t.ChildCount > 0 && t.GetChild(0).ChildCount > 2 && t.GetChild(0).GetChild(2).GameObject.GetComponent<LineRenderer>() is { } line)
        {
            line.UseWorldSpace = true;
            line.PositionCount = 2;
            var from = board.TransformPoint(at);
            var to = board.TransformPoint(new Vector2(place.Position.X, place.Position.Y));
            line.SetPosition(0, new Vector3(from, -20));
            line.SetPosition(1, new Vector3(to, 0));
        }
    }
}

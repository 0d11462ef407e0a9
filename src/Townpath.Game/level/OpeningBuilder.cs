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
        var local = selc.InverseTransformPoint(board.TransformPoint(at));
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

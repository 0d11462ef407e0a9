using System.Globalization;
using System.Numerics;
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Rendering;
using Townpath.Engine.UI;
using Townpath.Game.content.level.flow;
using Townpath.Game.core.display;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.level.flow;

/// <summary>
/// The in-level tutorial: the layer "wordnow" from "level/word" under "Canvas/背景板", one step of 引导剧情表 per
/// click of "bjbtn". Reaching the last step records the tutorial in <c>user.yd</c>. Steps pause the game; play
/// resumes when the last step closes (levels that confirm their entrances at once) or by the entrance choice.
/// A tutorial whose first step has no row is skipped like a finished one, so the level does not stay paused.
/// </summary>
public sealed class LevelTutorial
{
    public const string LayerTemplate = "level/word";
    public const string LayerName = "wordnow";

    /// <summary>"Canvas/背景板" is in px; the layer's step positions are board units about the screen centre.</summary>
    public const float LayerScale = 100;

    private readonly LevelFlow _flow;

    public LevelTutorial(LevelFlow flow) => _flow = flow;

    private EngineWorld Host => _flow.Host;

    public GameObject? Layer { get; private set; }

    /// <summary>The current step's location and scale, kept for a step that moves its highlight onto an object.</summary>
    private Vector3 _at;
    private float _scale = 1;

    private string[,]? Table => _flow.Tables?.ydb;

    public void newyd()
    {
        var l = _flow.Level;
        var number = l.ydz.ToString(CultureInfo.InvariantCulture);
        if (l.ydz != 0 && !l.ydxh.Contains(number))
        {
            var first = TutorialSteps.FirstId(l.ydz);
            if (Table is { } table && TutorialSteps.FindRow(table, first) >= 0)
            {
                Layer = FlowPanels.Place(Host, LayerTemplate, _flow.Board, new Vector3(0, 0, -205), new Vector3(LayerScale));
                if (Layer is not null)
                {
                    Layer.Name = LayerName;
                    ydnext(table, first);
                    return;
                }
            }
            Host.Log.Warn($"tutorial {number}: no step {first}; the level starts without it");
        }
        if (l.level_id == 1 || (l.enterstart == 1 && l.ydz != 0)) Host.Time.TimeScale = 1;
    }

    public void ydnext(string[,] table, string id)
    {
        Host.Time.TimeScale = 0;
        var next = TutorialSteps.NextId(id);
        int type = TutorialSteps.Column(table, "type"), task = TutorialSteps.Column(table, "task");
        int parm = TutorialSteps.Column(table, "parm"), location = TutorialSteps.Column(table, "location");
        var row = TutorialSteps.FindRow(table, id);
        if (row < 0 || Layer is null) return;
        var (x, y, z, scale) = TutorialSteps.Location(table[row, location]);
        ydcon(new Vector3(x, y, z), table[row, task], scale);
        var last = !TutorialSteps.HasNext(table, row, next);
        var layer = Layer;
        FlowPanels.Wire(layer, "bjbtn", last ? () => Close(layer) : () => ydnext(table, next));
        if (table[row, type] == "2")
            foreach (var a in TutorialSteps.Actions(table[row, parm])) objco(a, layer);
        if (!last) return;
        var l = _flow.Level;
        var number = l.ydz.ToString(CultureInfo.InvariantCulture);
        if (!l.ydxh.Contains(number)) l.ydxh.Add(number);
        _flow.Game?.levelydset(l.ydxh, "yd");
    }

    private void Close(GameObject layer)
    {
        Host.Destroy(layer);
        Layer = null;
        if (_flow.Level.enterstart == 1) Host.Time.TimeScale = 1;
    }

    /// <summary>
    /// Shows the step's text and places the highlight "gq" (the overlay's hole) at <paramref name="at"/> and the bubble "bjb" above it,
    /// both with <paramref name="scale"/>; the bubble's card is sized to the wrapped text and kept on the screen.
    /// </summary>
    public void ydcon(Vector3 at, string text, float scale)
    {
        if (!EngineObject.IsAlive(Layer)) return;
        UiText.Set(FlowPanels.Child(Layer, "Text"), text);
        TutorialSpot.Reset(Layer!);
        TutorialBubble.Place(Layer!, at, scale);
        _at = at;
        _scale = scale;
    }

    public void objco(TutorialAction a, GameObject layer)
    {
        switch (a.Id)
        {
            case 1:
                Host.Find(a.Target)?.SetActive(false);
                break;
            case 2:
                Host.Find(a.Parameter)?.Transform.Find(a.Target)?.GameObject.SetActive(true);
                break;
            case 3 or 4:
                var alpha = float.TryParse(a.Parameter, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 1f;
                var c = a.Id == 3 ? new Color(0, 0, 0, alpha) : new Color(1, 1, 1, alpha);
                if (Host.Find(a.Target)?.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = c;
                break;
            case 5:
                var picture = FlowPanels.Child(layer, "ydtp/tp");
                if (picture is null || TutorialSteps.PicturePlace(a.Parameter) is not { } p) break;
                picture.SetActive(true);
                if (picture.GetComponent<Image>() is { } img)
                {
                    img.Sprite = Host.Resources.LoadSprite("newyd/" + a.Target);
                    img.SetNativeSize();
                }
                picture.Transform.LocalPosition = new Vector3(p.a, p.b, 0);
                break;
            case 6:
                FlowPanels.Child(layer, "ydtp/tp")?.SetActive(false);
                break;
            case TutorialSpot.Action:
                if (Host.Find(a.Target) is { } target) TutorialSpot.On(layer, target, a.Parameter, _at.Z, _scale);
                else Host.Log.Warn($"tutorial: no \"{a.Target}\" to highlight; the step keeps its place");
                break;
        }
    }
}

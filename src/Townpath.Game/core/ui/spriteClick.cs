using Townpath.Engine.Core;
using Townpath.Engine.UI;

namespace Townpath.Game.core.ui;

/// <summary>
/// Turns a press and release of the pointer on the object's collider (or a child's) into a click: every handler
/// of <see cref="onClickEvent"/> runs, in order, unless the game is paused (time scale 0).
/// </summary>
public class spriteClick : Behaviour, IPointerClickHandler
{
    /// <summary>The click handlers; an instantiated copy starts with none.</summary>
    public List<Action> onClickEvent = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Time.TimeScale == 0) return;
        foreach (var handler in onClickEvent.ToArray())
        {
            try { handler(); }
            catch (Exception e) { Host.Log.Error($"click handler on \"{Name}\" threw: {e}"); }
        }
    }

    protected override void OnCloned(Component original) => onClickEvent = new List<Action>();
}

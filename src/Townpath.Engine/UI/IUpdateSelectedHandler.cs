using Townpath.Engine.Core;

namespace Townpath.Engine.UI;

/// <summary>The selected element's keyboard hook, called once per frame after pointer events, whatever the time scale.</summary>
public interface IUpdateSelectedHandler
{
    void OnUpdateSelected(InputState input);
}

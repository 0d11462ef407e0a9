namespace Townpath.Game.core.ui;

/// <summary>Test component without behaviour.</summary>
public class cs : Engine.Core.Behaviour
{
    public void OnStartButtonClick()
    {
    }
}

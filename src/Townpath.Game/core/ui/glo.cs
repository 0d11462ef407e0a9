using Townpath.Engine.UI;

namespace Townpath.Game.core.ui;

/// <summary>Test component: its button keeps "aaaa" across scene loads and loads "new canvas level".</summary>
public class glo : Engine.Core.Behaviour
{
    protected override void Start() => GetComponent<Button>()?.OnClick.AddListener(() =>
    {
        if (Host.Find("aaaa") is { } kept) Host.DontDestroyOnLoad(kept);
        Host.Scenes.LoadScene("new canvas level");
    }, this);
}

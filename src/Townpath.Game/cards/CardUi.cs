using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;

namespace Townpath.Game.cards;

/// <summary>Small helpers of the event panels: a button's one listener, an image's sprite.</summary>
internal static class CardUi
{
    /// <summary>Makes <paramref name="action"/> the only listener of the button at <paramref name="path"/>.</summary>
    public static void Wire(Transform root, string path, Action action)
    {
        if (root.Find(path)?.GameObject.GetComponent<Button>() is not { } b) return;
        b.OnClick.RemoveAllListeners();
        b.OnClick.AddListener(action);
    }

    public static void SetSprite(EngineWorld host, Transform parent, string path, string sprite)
    {
        if (parent.Find(path)?.GameObject.GetComponent<Image>() is { } image) image.Sprite = host.Resources.LoadSprite(sprite);
    }
}

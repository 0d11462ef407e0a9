/*
 * Most routines here follow one path: Place makes an inactive-or-not copy of a template under a
 * parent, the text is filled in, the copy is activated, the routine waits, and HideAndDestroy
 * removes it. When Place returns null the routine ends at once, without waiting. HideLater and
 * RemoveWalker instead act on an object the caller already has. They are iterators, so nothing
 * happens until a host steps through them.
 */
using System.Collections;
using System.Numerics;
using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;

namespace Townpath.Game.core.display;

/// <summary>
/// The timed display routines of <see cref="game"/>: toasts, the object notice, the loading panel and delayed
/// hiding and removal. Waits are in game time. An element destroyed meanwhile (e.g. by a scene change) is left alone.
/// </summary>
internal static class Notices
{
    public const string ToastTemplate = "event/desnotice";
    public const string ObjectNoticeTemplate = "ui/objnotice";
    public const string LoadingTemplate = "ui/loadbjb";

    /// <summary>A copy of <paramref name="path"/> under <paramref name="parent"/> at a local placement, or null (logged) when it cannot be made.</summary>
    public static GameObject? Place(EngineWorld host, string path, Transform? parent, Vector3 position, Vector3 scale)
    {
        // Callers pass a null parent straight through, so this check covers them too.
        if (parent is null || parent.IsDestroyed)
        {
            host.Log.Warn($"{path} not shown: its parent does not exist");
            return null;
        }
        var template = host.Resources.LoadTemplate(path);
        if (template is null) return null;
        var copy = host.Instantiate(template, parent);
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalScale = scale;
        return copy;
    }

    public static IEnumerator Toast(EngineWorld host, GameObject? parent, string text, Vector3 position, Vector3 scale, float seconds)
    {
        var toast = Place(host, ToastTemplate, parent?.Transform, position, scale);
        if (toast is null) yield break;
        // The text goes to the first child or a label below it; a template without children is
        // shown with its own text unchanged.
        if (toast.Transform.ChildCount > 0) UiText.Set(toast.Transform.GetChild(0).GameObject, text);
        toast.SetActive(true);
        yield return new WaitSeconds(seconds);
        HideAndDestroy(host, toast);
    }

    /// <summary>
    /// Takes over the shown object: it is moved into the notice, not copied, so a caller that still
    /// needs it must pass a copy.
    /// </summary>
    public static IEnumerator ObjectNotice(EngineWorld host, GameObject? parent, string text, Vector3 position, GameObject? shown, Vector3 shownPosition)
    {
        var notice = Place(host, ObjectNoticeTemplate, parent?.Transform, position, new Vector3(0.01f));
        if (notice is null) yield break;
        UiText.Set(notice.Transform, "bt/Text", text);
        var holder = notice.Transform.Find("con");
        if (holder is not null && EngineObject.IsAlive(shown))
        {
            // Reparenting comes first, because the position and scale set next are relative to the
            // holder. The notice's scale of 0.01 times 100 gives 1, if the holder itself is
            // unscaled.
            shown!.Transform.SetParent(holder, worldPositionStays: false);
            shown.Transform.LocalPosition = shownPosition;
            shown.Transform.LocalScale = new Vector3(100);
        }
        notice.SetActive(true);
        yield return new WaitSeconds(2);
        HideAndDestroy(host, notice);
    }

    public static IEnumerator Loading(EngineWorld host, Transform? parent, float seconds, string text)
    {
        var panel = Place(host, LoadingTemplate, parent, new Vector3(0, 0, -700), new Vector3(100));
        if (panel is null) yield break;
        UiText.Set(panel.Transform, "Text", text);
        panel.SetActive(true);
        yield return new WaitSeconds(seconds);
        HideAndDestroy(host, panel);
    }

    public static IEnumerator HideLater(float seconds, GameObject? obj)
    {
        yield return new WaitSeconds(seconds);
        // Checked after the wait, since the object may have been destroyed in the meantime; it is
        // only hidden, so it can be shown again.
        if (EngineObject.IsAlive(obj)) obj!.SetActive(false);
    }

    public static IEnumerator RemoveWalker(EngineWorld host, GameObject? obj)
    {
        yield return new WaitSeconds(0.6f);
        HideAndDestroy(host, obj);
    }

    /// <summary>
    /// Accepts null or an already destroyed element and then does nothing, which lets routines call
    /// it after a wait without checking. Deactivating first takes the element out of view
    /// regardless of when the destruction takes effect.
    /// </summary>
    private static void HideAndDestroy(EngineWorld host, GameObject? element)
    {
        if (!EngineObject.IsAlive(element)) return;
        element!.SetActive(false);
        host.Destroy(element);
    }
}

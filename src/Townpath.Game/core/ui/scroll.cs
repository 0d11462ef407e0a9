using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.UI;

namespace Townpath.Game.core.ui;

/// <summary>
/// A paged horizontal scroll view: the content is one view width per page; a drag ends with a snap (0.25 s of
/// game time at <see cref="smooting"/> 4) to the page nearest to where the drag's momentum carries; the page's
/// toggle under <see cref="toggleList"/> is ticked.
/// </summary>
public class scroll : Behaviour
{
    public ScrollRect? rect;
    public Transform? content;
    public GameObject? toggleList;
    public readonly List<float> posList = new();
    public int currentPageIndex = -1;
    public Action<int>? OnPageChanged;
    public float targethorizontal;
    public bool isDrag;
    public bool stopMove = true;
    public float smooting = 4;
    public float sensitivity;
    public float startTime;
    public float startDragHorizontal;

    protected override void Start()
    {
        rect ??= GetComponent<ScrollRect>();
        if (rect is null)
        {
            Host.Log.Error("scroll: no scroll view on " + Name);
            return;
        }

        rect.BeginDrag.AddListener(OnBeginDrag, this);
        rect.EndDrag.AddListener(OnEndDrag, this);
        var own = Transform.Size;
        if (content is not null) content.Size = new Vector2(own.X * content.ChildCount, own.Y);
        posList.Clear();
        var pages = rect.Content?.ChildCount ?? 0;
        var hidden = (content?.Width ?? own.X) - own.X;
        for (var i = 0; i < pages; i++) posList.Add(hidden > 0 ? i * own.X / hidden : 0);
    }

    protected override void Update()
    {
        if (isDrag || stopMove || rect is null) return;
        startTime += Host.Time.DeltaTime;
        var t = Math.Clamp(startTime * smooting, 0, 1);
        rect.HorizontalNormalizedPosition = float.Lerp(rect.HorizontalNormalizedPosition, targethorizontal, t);
        if (t >= 1) stopMove = true;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        isDrag = true;
        startDragHorizontal = rect?.HorizontalNormalizedPosition ?? 0;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (rect is null || posList.Count == 0) return;
        var position = rect.HorizontalNormalizedPosition;
        var carried = Math.Clamp(position + (position - startDragHorizontal) * sensitivity, 0, 1);
        var page = NearestPage(posList, carried);
        SetPageIndex(page);
        GetIndex(page);
        isDrag = false;
        startTime = 0;
        stopMove = false;
        targethorizontal = posList[page];
    }

    /// <summary>Jumps to page <paramref name="index"/> at once (ending a running snap); out of range is ignored.</summary>
    public void pageTo(int index)
    {
        if (rect is null || index < 0 || index >= posList.Count) return;
        stopMove = true;
        rect.HorizontalNormalizedPosition = posList[index];
        SetPageIndex(index);
        GetIndex(index);
    }

    public void SetPageIndex(int index)
    {
        if (index == currentPageIndex) return;
        currentPageIndex = index;
        OnPageChanged?.Invoke(index);
    }

    /// <summary>Ticks the toggle on child <paramref name="index"/> of <see cref="toggleList"/>.</summary>
    public void GetIndex(int index)
    {
        if (toggleList is null || index < 0 || index >= toggleList.Transform.ChildCount) return;
        if (toggleList.Transform.GetChild(index).GetComponent<Toggle>() is { } toggle) toggle.IsOn = true;
    }

    /// <summary>The page whose position is nearest to <paramref name="position"/>; from page 0 up, a tie keeps the lower page.</summary>
    public static int NearestPage(IReadOnlyList<float> pages, float position)
    {
        var best = 0;
        for (var i = 1; i < pages.Count; i++)
            if (MathF.Abs(pages[i] - position) < MathF.Abs(pages[best] - position)) best = i;
        return best;
    }
}

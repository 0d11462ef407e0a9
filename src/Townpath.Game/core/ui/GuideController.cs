using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Rendering;
using Townpath.Engine.UI;

namespace Townpath.Game.core.ui;

/// <summary>
/// A full-screen guidance mask (the <see cref="HoleMask"/> on this object) with a rectangular or circular hole
/// around <see cref="target"/>: with a target, a point inside the target's screen rectangle reaches the element
/// below and any other point is caught; with none, every point goes through.
/// </summary>
public class GuideController : Behaviour
{
    public CircleGuide? circleGuide;
    public RectGuide? rectGuide;
    public GuideMaterial? rectMat;
    public GuideMaterial? circleMat;
    public HoleMask? mask;
    public Transform? target;
    public GuideType guideType;

    protected override void Awake()
    {
        mask = GetComponent<HoleMask>();
        if (mask is null) throw new InvalidOperationException("mask 初始化失败!");
        if (rectMat is null || circleMat is null) throw new InvalidOperationException("材质未赋值!");
        circleGuide = GetComponent<CircleGuide>();
        rectGuide = GetComponent<RectGuide>();
        mask.RaycastFilter = Catches;
    }

    public Vector2 Center => guideType == GuideType.Circle ? circleGuide?.Center ?? Vector2.Zero : rectGuide?.Center ?? Vector2.Zero;

    public void Guide(Transform target, GuideType guideType)
    {
        this.target = target;
        this.guideType = guideType;
        if (mask is not null) mask.Shape = (guideType == GuideType.Circle ? circleMat : rectMat)?.Shape ?? mask.Shape;
    }

    public void Guide(Canvas canvas, Transform target, GuideType guideType, TranslateType translateType = TranslateType.Direct, float time = 1)
    {
        Guide(target, guideType);
        Hole(guideType)?.Guide(canvas, target, translateType, time);
    }

    public void Guide(Canvas canvas, Transform target, GuideType guideType, float scale = 2, float time = 1,
        TranslateType translateType = TranslateType.Direct, float moveTime = 1)
    {
        Guide(target, guideType);
        Hole(guideType)?.Guide(canvas, target, scale, time, translateType, moveTime);
    }

    /// <summary>The raycast filter: whether the mask catches <paramref name="screenPoint"/> (reference px).</summary>
    public bool Catches(Vector2 screenPoint)
    {
        if (target is null || target.GameObject.IsDestroyed) return false;
        var rect = RenderContext.ScreenBounds(Host.Rendering.MainView, target, target.EffectiveRect());
        return !rect.Contains(screenPoint);
    }

    private GuideHole? Hole(GuideType type) => type == GuideType.Circle ? circleGuide : rectGuide;
}

using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;

namespace Townpath.Game.content.core;

/// <summary>The templates the core services instantiate: toasts, notices, the loading panel, the advert offer and the ranking rows.</summary>
public static class CoreContent
{
    public static void Register(EngineWorld host)
    {
        host.Resources.RegisterTemplate(ToastTemplate.Path, ToastTemplate.Build);
        host.Resources.RegisterTemplate(ObjectNoticeTemplate.Path, ObjectNoticeTemplate.Build);
        host.Resources.RegisterTemplate(LoadingTemplate.Path, LoadingTemplate.Build);
        host.Resources.RegisterTemplate(OfferTemplate.Path, OfferTemplate.Build);
        host.Resources.RegisterTemplate(RankconTemplate.Path, RankconTemplate.Build);
        host.Resources.RegisterTemplate(RankStarItemTemplate.Path, RankStarItemTemplate.Build);
    }
}

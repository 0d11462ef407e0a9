using Townpath.Engine.Core;
using Townpath.Engine.Platform;

namespace Townpath.Engine.Tests.Platform;

/// <summary>Makes one blocking GET from its first Update, on the engine's main thread and synchronization context.</summary>
public sealed class HttpProbe : Behaviour
{
    public IHttpGet? Client { get; set; }

    public string Url { get; set; } = "";

    public HttpGetResult? Result { get; private set; }

    protected internal override void Update()
    {
        if (Result is null && Client is not null) Result = Client.Get(Url, TimeSpan.FromSeconds(5));
    }
}

using Townpath.Engine.Core;

namespace Townpath.Engine.Hosting;

/// <summary>What only the host has, reached from the world a component holds.</summary>
public static class HostAccess
{
    extension(EngineWorld world)
    {
        /// <summary>The host running this world.</summary>
        public EngineHost Engine => world as EngineHost
            ?? throw new InvalidOperationException("this world is not run by an engine host");

        public IBackend Backend => world.Engine.Backend;

        public MainThreadContext SyncContext => world.Engine.SyncContext;

        public void AddFramePump(IFramePump pump) => world.Engine.AddFramePump(pump);

        public void RemoveFramePump(IFramePump pump) => world.Engine.RemoveFramePump(pump);
    }
}

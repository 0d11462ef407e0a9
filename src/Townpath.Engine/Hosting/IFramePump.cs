namespace Townpath.Engine.Hosting;

/// <summary>A source of inbound messages (e.g. the room client) that the frame loop drains on the main thread, before components update.</summary>
public interface IFramePump
{
    void Service();
}

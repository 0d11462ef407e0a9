using Townpath.Engine.Core;

namespace Townpath.Game.core.records;

/// <summary>A walker that has finished its targets; <see cref="npc"/> is a scene object the record does not own.</summary>
public class Npces
{
    public GameObject? npc;
    public int ids;

    public Npces(GameObject? npcnow, int idsnow, List<Npces>? temp = null)
    {
        npc = npcnow;
        ids = idsnow;
        temp?.Add(this);
    }
}

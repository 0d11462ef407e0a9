namespace Townpath.Game.core.records;

/// <summary>One event card as a list entry or a chosen card; shared by reference between lists.</summary>
public class Eventcards
{
    public int id;
    public int level;
    public int num;
    public int quality;
    public int character;
    public int mark;
    public string name;

    /// <summary>Stores every value (mark included) and appends the record to <paramref name="temp"/> when given.</summary>
    public Eventcards(int id, int level, int num, int qua, int cha, int mark, string name, List<Eventcards>? temp = null)
    {
        this.id = id;
        this.level = level;
        this.num = num;
        quality = qua;
        character = cha;
        this.mark = mark;
        this.name = name;
        temp?.Add(this);
    }
}

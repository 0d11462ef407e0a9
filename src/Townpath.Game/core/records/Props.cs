/*
 * Holds seven publicly writable values, stored by the constructor without checks.
 */
namespace Townpath.Game.core.records;

/// <summary>Same shape as <see cref="Eventcards"/>; nothing builds or reads it.</summary>
public class Props
{
    public int id;
    public int level;
    public int num;
    public int quality;
    public int character;
    public int mark;
    public string name;

    public Props(int id, int level, int num, int qua, int cha, int mark, string name, List<Props>? temp = null)
    {
        this.id = id;
        this.level = level;
        this.num = num;
        quality = qua;
        character = cha;
        this.mark = mark;
        this.name = name;
        // Adds this same object, not a copy, so later field changes show through the list; a null
        // list is skipped.
        temp?.Add(this);
    }
}

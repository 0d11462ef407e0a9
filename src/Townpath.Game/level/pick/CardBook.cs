using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Game.cards.book;
using Townpath.Game.core.records;
using Color = Townpath.Engine.Core.Color;

namespace Townpath.Game.level.pick;

/// <summary>
/// The card detail page "图鉴详情面板/book" opened from a card icon: the page filled as the handbook fills it, in full
/// colour, with the handbook's buttons hidden and the related cards without clicks.
/// </summary>
internal sealed class CardBook
{
    private readonly levelproduce _screen;

    public CardBook(levelproduce screen) => _screen = screen;

    public void Fill(Transform book, Eventcards card)
    {
        var js = _screen.js!;
        foreach (var hidden in new[] { "shang", "xia", "hecheng", "ouyu", "mark" }) book.Find(hidden)?.GameObject.SetActive(false);
        var page = _screen.Sibling(PickTexts.BookPanel);
        PanelKit.Wire(book.Parent, "back", () => page?.GameObject.SetActive(false));
        PanelKit.Wire(book, "底/" + PickTexts.CloseMark, () => page?.GameObject.SetActive(false));
        PanelKit.Tint(book.Find("eventcard/di/icon")?.GameObject, Color.White);
        PanelKit.Tint(book.Find("eventcard/di")?.GameObject, Color.White);
        var related = PageFill.Fill(book, card, js);
        if (book.Find("des/respond") is { } respond) PageFill.Related(respond, related, js, null);
    }
}

/*
 * Adds the booth's secondary objects and stores them on a desk controller that already exists.
 * BoothDesk.Build has to run first on the same booth, because the desk wood is looked up by its
 * path and the items put away at the end belong to that controller. The day marks, trophy, glow
 * and card table all start inactive.
 */
using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Booth;

namespace Doorman.Game.Scenes;

/// <summary>The booth's smaller things: the campaign's day marks, the quiz trophy and its glow, the card table, and which items start put away.</summary>
public static class BoothExtras
{
    public static void Build(SceneObject booth, DeskController desk)
    {
        var marks = new SceneObject("DayMarks", booth) { LocalPosition = new Vector2(-6.1f, 2.9f) };
        for (var i = 0; i < 7; i++)
        {
            var mark = new SceneObject("Day" + (i + 1), marks) { LocalPosition = new Vector2(i * 0.16f + (i == 4 ? 0.1f : 0f), 0) };
            // Order 545 lies between the window frame at 540 and the desk top at 550.
            mark.Add<SpriteRenderer>(r => { r.SortingOrder = 545; r.Shapes.Add(Shape.Line(Color.FromHex("#d8cfb8a0"), 0.035f, new Vector2(0, -0.2f), new Vector2(0.03f, 0.2f))); });
            mark.SetActive(false);
            desk.DayMarks.Add(mark);
        }
        desk.QuizTrophy = Thing(booth, "QuizTrophy", new Vector2(-0.1f, -3.2f),
        [
            Shape.Rect(new Vector2(0.3f, 0.08f), Color.FromHex("#6a5020"), new Vector2(0, -0.2f)),
            Shape.Polygon(Color.FromHex("#d4a843"), new Vector2(-0.16f, 0.2f), new Vector2(0.16f, 0.2f), new Vector2(0.05f, -0.15f), new Vector2(-0.05f, -0.15f)),
        ]);
        desk.QuizRewardEffect = Thing(booth, "QuizRewardEffect", new Vector2(-0.1f, -3.2f), [Shape.Glow(new Vector2(1.6f, 1.6f), Color.FromHex("#f0d08090"))]);
        // This is the wood alone and not its parent Desk, which also holds the items.
        desk.DeskDecor = booth.Find("Desk/DeskTop");
        desk.CardTable = Thing(booth, "CardTable", new Vector2(0, -3.55f), [Shape.Rect(new Vector2(3.2f, 1.1f), Color.FromHex("#1f3a2a"))]);
        desk.ScoreText = null;
        // Put away until their moment: the documents come with a visitor, the deck with the card game.
        desk.IdCardItem?.SetShown(false);
        desk.EntryRequestItem?.SetShown(false);
        desk.CloseDoorItem?.SetShown(false);
        desk.ToggleBItem?.SetShown(false);
        desk.DeckItem?.SetShown(false);
    }

    private static SceneObject Thing(SceneObject booth, string name, Vector2 at, List<Shape> shapes)
    {
        var o = new SceneObject(name, booth) { LocalPosition = at };
        // Order 615 puts the object over the desk top at 550 but under the desk items at 620, so
        // the deck is not covered by the card table.
        o.Add<SpriteRenderer>(r => { r.SortingOrder = 615; r.Shapes.AddRange(shapes); });
        o.SetActive(false);
        return o;
    }
}

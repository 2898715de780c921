/*
 * Builds the checklist panel and hands its toggles, buttons and confirm label to the
 * InspectionChecklist component it returns. The Topics array drives the rows: a topic's index
 * picks its slot in both toggle arrays, and its text forms the object names and the label's key.
 */
using System.Numerics;
using Doorman.Engine;
using Doorman.Game.Booth;
using static Doorman.Game.Scenes.UiParts;

namespace Doorman.Game.Scenes;

/// <summary>The inspection checklist: four topics, each with an OK and a problem box, a cancel and a confirm button.</summary>
public static class ChecklistUi
{
    public static readonly string[] Topics = ["Id", "Appearance", "EntryRequest", "TodayList"];
    private static readonly Color Red = Color.FromHex("#8e2a2a");

    public static InspectionChecklist Build(SceneObject root)
    {
        var panel = Panel(root, "Checklist", new Vector2(560, 520), Paper);
        var sheet = panel.Find("Sheet")!;
        Text(sheet, "Title", new Vector2(0, -220), new Vector2(500, 44), 30f, Ink, FontFace.Serif, HAlign.Center, "Checklist_Title");
        var c = panel.Add<InspectionChecklist>(x => x.Group = panel.Get<PanelGroup>());
        for (var i = 0; i < Topics.Length; i++)
        {
            // Y grows downwards: the rows fall at -140, -60, 20 and 100, between the title at -220
            // and the buttons at 210. A fifth row at 180 would run into the buttons.
            var y = -140 + i * 80;
            Text(sheet, Topics[i] + "Label", new Vector2(-135, y), new Vector2(230, 40), 22f, Ink, FontFace.Sans, key: "Checklist_" + Topics[i]);
            c.OkToggles[i] = Toggle(sheet, Topics[i] + "Ok", new Vector2(60, y), "Checklist_Ok", Color.FromHex("#2a5a2a"));
            c.ProblemToggles[i] = Toggle(sheet, Topics[i] + "Problem", new Vector2(200, y), "Checklist_Problem", Red);
        }
        c.CancelButton = Button(sheet, "Cancel", new Vector2(-130, 210), new Vector2(180, 48), "Checklist_Cancel", DarkWood, Paper);
        c.ConfirmButton = Button(sheet, "Confirm", new Vector2(130, 210), new Vector2(200, 48), "", Color.FromHex("#3f5466"), Paper);
        // The confirm button was given an empty key, so the checklist gets the label itself to
        // write to.
        c.ConfirmLabel = c.ConfirmButton.Owner.Find("Caption")!.Get<Label>();
        c.ConfirmButton.Owner.SetActive(false);
        return c;
    }
}

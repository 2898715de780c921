/*
 * Turns a checklist topic number into spoken lines, appended to AnswerLines, which ArriveAtDoor
 * hands to the dialogue box. BuildAnswer handles the fixed topics itself and passes the others to
 * ResidentAnswer, or to DoppelAnswer for a doppelganger in Arcade mode. The answered flags and the
 * held-back flags are the memory between questions: a held-back paper is dealt with first, and
 * only a later question about it gets the ordinary answer and closes the topic.
 */
using Doorman.Game.Booth;
using Doorman.Game.DayLoop;
using Doorman.Game.State;

namespace Doorman.Game.Visitors;

// The answers to the checklist's questions, topic by topic, into the answer buffer.
public sealed partial class Visitor
{
    /// <summary>
    /// These numbers are also the keys of RevealTable, so renumbering them means changing the
    /// template's reveal rules too.
    /// </summary>
    public const int TopicGreeting = 0, TopicId = 1, TopicLooks = 2, TopicEntry = 3, TopicTodayList = 4, TopicAllClear = 5;
    public const int TopicNothingNew = -1, TopicClear = -2;

    /// <summary>
    /// Lines are appended, not replaced; only a topic outside -1 to 5, such as TopicClear, empties
    /// the buffer. Outside Arcade a doppelganger answers exactly as a resident.
    /// </summary>
    public void BuildAnswer(int topic)
    {
        var doppel = IsDoppelganger && GameData.CurrentMode == GameMode.Arcade;
        // Runs before the switch, so a topic that returns early, such as the greeting, can also
        // reveal the doppelganger.
        if (doppel) RevealBy(topic);
        switch (topic)
        {
            case TopicNothingNew: AnswerLines.Add(AlreadyAnsweredLine); return;
            case TopicGreeting: AnswerLines.Add(Greeting); return;
            case < TopicNothingNew or > TopicAllClear: AnswerLines.Clear(); return;
        }
        if (doppel) DoppelAnswer(topic);
        else ResidentAnswer(topic);
    }

    /// <summary>
    /// With a rule listing variants 1 and 4 for topic 2, variant 4 is revealed when asked about its
    /// looks, and variant 3 is not. One already revealed earns no achievement here.
    /// </summary>
    private void RevealBy(int topic)
    {
        if (Revealed || !RevealTable.TryGetValue(topic, out var variants) || !variants.Contains(VariantIndex)) return;
        Revealed = true;
        Grant("Catch_Doppel");
    }

    /// <summary>
    /// A topic whose flag is already set matches no case and adds nothing. TopicAllClear has no
    /// flag and answers again each time.
    /// </summary>
    private void ResidentAnswer(int topic)
    {
        switch (topic)
        {
            case TopicId when !IdAnswered:
                // Handing over leaves IdAnswered false: the first question brings the card, the
                // second "id_ok", the third nothing.
                if (IdHeldBack) HandOverId(IdHandoverLines, true);
                else { Named("id_ok"); IdAnswered = true; }
                break;
            case TopicLooks when !LooksAnswered:
                // A hidden look detail is explained by where the partner is.
                if (LookDetail == null || LookDetail.ActiveSelf) Named("appearance_ok");
                else AnswerLines.AddRange(PartnerIsHome() ? PartnerHomeLines : PartnerAwayLines);
                LooksAnswered = true;
                break;
            case TopicEntry when !EntryAnswered:
                if (EntryHeldBack) HandOverEntry(EntryHandoverLines, true);
                else { Named("entry_request_ok"); EntryAnswered = true; }
                break;
            case TopicTodayList when !TodayListAnswered:
                Named("today_list_ok");
                TodayListAnswered = true;
                break;
            case TopicAllClear:
                AnswerLines.AddRange(AllClearLines);
                break;
        }
    }

    private void DoppelAnswer(int topic)
    {
        // Other variants speak the handover lines, but no paper appears on the desk.
        var handsOver = HandoverVariants.Contains(VariantIndex);
        switch (topic)
        {
            case TopicId when !IdAnswered:
                if (IdHeldBack) HandOverId(DoppelIdHandoverLines, handsOver);
                else { AnswerLines.AddRange(DoppelIdLines); IdAnswered = true; }
                break;
            case TopicLooks when !LooksAnswered:
                DoppelLooks();
                LooksAnswered = true;
                break;
            case TopicEntry when !EntryAnswered:
                if (EntryHeldBack) HandOverEntry(DoppelEntryHandoverLines, handsOver);
                else { Named("entry_request_ok"); EntryAnswered = true; }
                break;
            case TopicTodayList when !TodayListAnswered:
                // Without a controller the name counts as not listed.
                var listed = GameController.Instance?.TodayList.Contains(ResidentName) == true;
                AnswerLines.AddRange(listed ? DoppelOnListLines : DoppelOffListLines);
                TodayListAnswered = true;
                break;
            case TopicAllClear:
                AnswerLines.AddRange(DoppelAllClearLines);
                break;
        }
    }

    private void DoppelLooks()
    {
        // With the first detail hidden and the second and third shown, the answer is the no-detail
        // lines followed by the looks lines.
        if (LookDetail != null && SecondLookDetail != null)
        {
            AnswerLines.AddRange(LookDetail.ActiveSelf ? DoppelLooksLines : DoppelNoLookDetailLines);
            if (!SecondLookDetail.ActiveSelf) AnswerLines.AddRange(DoppelNoSecondDetailLines);
            else if (ThirdLookDetail is { ActiveSelf: true }) AnswerLines.AddRange(DoppelLooksLines);
        }
        else if (LookDetail != null) AnswerLines.AddRange(LookDetail.ActiveSelf ? DoppelLooksLines : DoppelNoLookDetailLines);
        else AnswerLines.AddRange(DoppelLooksLines);
    }

    private void HandOverId(List<string> lines, bool putOnDesk)
    {
        // Cleared even when nothing reaches the desk, so the next question gets the ordinary
        // answer.
        IdHeldBack = false;
        AnswerLines.AddRange(lines);
        if (putOnDesk) DeskController.Instance?.IdCardItem?.SetShown(true);
    }

    private void HandOverEntry(List<string> lines, bool putOnDesk)
    {
        EntryHeldBack = false;
        AnswerLines.AddRange(lines);
        if (putOnDesk) DeskController.Instance?.EntryRequestItem?.SetShown(true);
    }

    /// <summary>The partner came home earlier today or never went out.</summary>
    private bool PartnerIsHome()
    {
        var cast = GameData.CurrentCast;
        // An index outside the cast counts as a partner who is away.
        if (PartnerIndex < 0 || PartnerIndex >= cast.Count) return false;
        var partner = cast[PartnerIndex];
        var c = GameController.Instance;
        return c != null && (c.BackHomeToday.Contains(partner) || c.AtHomePool.Contains(partner));
    }

    private void Named(string name)
    {
        // A name the template lacks adds no lines, and the topic still counts as answered.
        if (NamedLines.TryGetValue(name, out var lines)) AnswerLines.AddRange(lines);
    }
}

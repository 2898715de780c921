/*
 * Checks which lines a visitor gives for each question topic, and what asking does to the
 * documents on the desk, the answered flags and a doppelganger's cover. The Sharon helper starts a
 * game, scripts the random draws and spawns the visitor; Ask then puts topics to BuildAnswer and
 * returns the lines gathered so far. Lines starting with "D_" come from the doppelganger's variant
 * and those starting with "Sharon_" from the resident, so the text shows which source was used.
 * The last tests go through AskInspectionQuestions and SmallTalk instead.
 */
using Doorman.Game.State;
using Doorman.Game.Visitors;
using Xunit;
using static Doorman.Tests.Game.DayLoopHost;

namespace Doorman.Tests.Game;

public class VisitorAnswerTests
{
    private const string Already = "I already answered your question.";

    /// <summary>Every line list of Sharon's first two variants, so that each answer shows where it came from.</summary>
    private static PlayerDic Spoken() => new()
    {
        playerNub = ["D_IdHandover"], noName = ["D_Id"], appText = ["D_Looks"], doName = ["D_EntryHandover"],
        text_long = ["D_OffList"], name_Text = ["D_OnList"], allText = ["D_AllClear"], darkHat = ["D_NoDetail"],
        chenEntry = ["D_NoSecond"],
    };

    /// <summary>
    /// Sharon as the controller's current visitor: held-back documents and the earring as asked; a
    /// doppelganger takes variant 0 (which hands documents over) or 1 (which does not, and gives itself
    /// away when asked about its looks).
    /// </summary>
    private static Visitor Sharon(GameMode mode, bool doppelganger = false, int variant = 0, bool idHeld = false,
        bool entryHeld = false, bool earring = true)
    {
        // Comes first because the template and the current engine used below belong to the game it
        // starts.
        Start(mode);
        var template = GameData.FindResident("Sharon")!.visitorTemplate;
        // The lines have to be in place before the spawn picks a variant.
        template.Variants[0] = Spoken();
        var revealing = Spoken();
        template.Variants[1] = revealing;
        // The numbers are used up in the order the spawn draws them: ID held back on 0, entry
        // request held back on 0, earring present on 1, one further draw, then the variant. With
        // only idHeld set they are 0, 1, 1, 0, 0. A draw added earlier in the spawn would shift
        // all that follow.
        var random = new ScriptedRandom([idHeld ? 0 : 1, entryHeld ? 0 : 1, earring ? 1 : 0, 0, variant]).ThenValues(0.1f, 0.1f);
        Doorman.Engine.Engine.Current.Random = random;
        C.NextIsDoppelganger = doppelganger;
        C.SpawnVisitor("Sharon");
        var v = C.CurrentVisitor!;
        // Checks the setup itself, so a shifted draw fails here and not in a puzzling answer
        // later.
        Assert.Equal(doppelganger, v.IsDoppelganger);
        if (doppelganger) Assert.Equal(variant, v.VariantIndex);
        return v;
    }

    /// <summary>
    /// Answers add up in the visitor's buffer from one call to the next. Tests put -2 first, a
    /// topic outside the table, to empty it. The copy keeps a result from changing when more is
    /// asked.
    /// </summary>
    private static List<string> Ask(Visitor v, params int[] topics)
    {
        foreach (var t in topics) v.BuildAnswer(t);
        return v.AnswerLines.ToList();
    }

    /// <summary>
    /// Topics: 0 greeting, 1 ID, 2 looks, 3 entry request, 4 today's list, 5 all clear, and -1 the
    /// line for a question already answered.
    /// </summary>
    [Theory]
    [InlineData(0, "Sharon_Greeting")]
    [InlineData(1, "Sharon_Id_Ok")]
    [InlineData(2, "Sharon_Looks_Ok")]
    [InlineData(3, "Sharon_Entry_Ok")]
    [InlineData(4, "Sharon_List_Ok")]
    [InlineData(5, "Sharon_AllClear")]
    [InlineData(-1, Already)]
    public void A_resident_answers_each_topic_from_its_template(int topic, string line)
    {
        var v = Sharon(GameMode.Arcade);
        Assert.Equal([line], Ask(v, topic));
    }

    [Fact]
    public void A_resident_answers_each_question_once_but_the_all_clear_and_greeting_every_time()
    {
        var v = Sharon(GameMode.Arcade);
        // The second round of the same four topics adds nothing, because each has set its answered
        // flag.
        Assert.Equal(["Sharon_Id_Ok", "Sharon_Looks_Ok", "Sharon_Entry_Ok", "Sharon_List_Ok"], Ask(v, 1, 2, 3, 4, 1, 2, 3, 4));
        Assert.True(v.IdAnswered && v.LooksAnswered && v.EntryAnswered && v.TodayListAnswered);
        Assert.Equal(["Sharon_AllClear", "Sharon_AllClear", "Sharon_Greeting"], Ask(v, -2, 5, 5, 0));
    }

    [Theory]
    [InlineData(-2)]
    [InlineData(6)]
    [InlineData(-7)]
    public void A_topic_outside_the_table_clears_the_buffer(int topic)
    {
        var v = Sharon(GameMode.Arcade);
        // The greeting and the ID answer are already in the buffer when the last topic wipes it.
        Assert.Empty(Ask(v, 0, 1, topic));
    }

    [Theory]
    [InlineData(GameMode.Arcade, false)]
    [InlineData(GameMode.Arcade, true)]
    [InlineData(GameMode.Campaign, true)]
    public void A_held_back_ID_is_handed_over_when_asked_and_the_second_ask_answers_about_it(GameMode mode, bool doppelganger)
    {
        // In Campaign a doppelganger answers as its resident does.
        var arcadeDoppel = doppelganger && mode == GameMode.Arcade;
        var v = Sharon(mode, doppelganger, idHeld: true);
        Assert.False(Desk.IdCardItem!.Shown);

        Assert.Equal([arcadeDoppel ? "D_IdHandover" : "Sharon_IdHandover"], Ask(v, 1));
        // Handing over clears the held-back flag but does not count as an answer. If it did, the
        // second ask would be silent.
        Assert.False(v.IdHeldBack);
        Assert.False(v.IdAnswered);
        Assert.True(Desk.IdCardItem.Shown);
        Assert.Equal([arcadeDoppel ? "D_Id" : "Sharon_Id_Ok"], Ask(v, -2, 1));
        Assert.True(v.IdAnswered);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_held_back_entry_request_is_handed_over_when_asked(bool doppelganger)
    {
        var v = Sharon(GameMode.Arcade, doppelganger, entryHeld: true);
        Assert.Equal([doppelganger ? "D_EntryHandover" : "Sharon_EntryHandover"], Ask(v, 3));
        Assert.False(v.EntryHeldBack);
        Assert.False(v.EntryAnswered);
        Assert.True(Desk.EntryRequestItem!.Shown);
        // Here the doppelganger too falls back on the resident's line, unlike for the ID.
        Assert.Equal(["Sharon_Entry_Ok"], Ask(v, -2, 3));
        Assert.True(v.EntryAnswered);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_doppelganger_whose_variant_does_not_hand_over_talks_about_the_document_but_keeps_it(int topic)
    {
        var v = Sharon(GameMode.Arcade, true, variant: 1, idHeld: true, entryHeld: true);
        var item = topic == 1 ? Desk.IdCardItem! : Desk.EntryRequestItem!;
        Assert.Equal([topic == 1 ? "D_IdHandover" : "D_EntryHandover"], Ask(v, topic));
        // The flag is cleared although the document never appears, so a cleared flag does not mean
        // that the desk has it.
        Assert.False(topic == 1 ? v.IdHeldBack : v.EntryHeldBack);
        Assert.False(item.Shown);
        Assert.Equal([topic == 1 ? "D_Id" : "Sharon_Entry_Ok"], Ask(v, -2, topic));
        Assert.False(item.Shown);
    }

    // where the partner (Sarah) is: at home, out today, back home today
    [Theory]
    [InlineData("home", "Sharon_PartnerHome")]
    [InlineData("out", "Sharon_PartnerAway")]
    [InlineData("back", "Sharon_PartnerHome")]
    public void A_resident_without_its_look_detail_explains_it_by_where_its_partner_is(string partner, string line)
    {
        var v = Sharon(GameMode.Arcade, earring: false);
        if (partner != "home") C.MarkResidentsOut(["Sarah"]);
        // Sarah is then marked out and back at once, and being back decides: the answer is the
        // same as if she had never left.
        if (partner == "back") C.BackHomeToday.Add("Sarah");
        Assert.Equal([line], Ask(v, 2));
        Assert.True(v.LooksAnswered);
    }

    /// <summary>
    /// Only topics 1 and 5 use the variant's lines here; the greeting and the entry request keep
    /// the resident's.
    /// </summary>
    [Theory]
    [InlineData(1, "D_Id")]
    [InlineData(3, "Sharon_Entry_Ok")]
    [InlineData(5, "D_AllClear")]
    [InlineData(0, "Sharon_Greeting")]
    [InlineData(-1, Already)]
    public void An_Arcade_doppelganger_answers_with_its_variants_lines(int topic, string line)
    {
        var v = Sharon(GameMode.Arcade, true);
        Assert.Equal([line], Ask(v, topic));
    }

    [Theory]
    [InlineData(true, "D_OnList")]
    [InlineData(false, "D_OffList")]
    public void An_Arcade_doppelganger_answers_about_todays_list_by_whether_its_resident_is_on_it(bool listed, string line)
    {
        var v = Sharon(GameMode.Arcade, true);
        // Marking the resident out is what puts her on today's list. The topic is asked twice
        // below to show that the second ask adds no line.
        if (listed) C.MarkResidentsOut(["Sharon"]);
        Assert.Equal([line], Ask(v, 4, 4));
        Assert.True(v.TodayListAnswered);
    }

    [Theory]
    [InlineData(GameMode.Campaign)]
    public void Outside_Arcade_a_doppelganger_answers_exactly_like_its_resident(GameMode mode)
    {
        // Variant 1 is the one that gives itself away on topic 2, so the check on Revealed would
        // catch a reveal outside Arcade.
        var v = Sharon(mode, true, variant: 1);
        Assert.Equal(["Sharon_Id_Ok", "Sharon_Looks_Ok", "Sharon_Entry_Ok", "Sharon_List_Ok", "Sharon_AllClear"], Ask(v, 1, 2, 3, 4, 5));
        Assert.False(v.Revealed, "the reveal table is read in Arcade only");
    }

    // look detail, second detail, third detail: 0 absent, 1 off, 2 on; the appearance answer
    [Theory]
    [InlineData(2, 0, 0, "D_Looks")]
    [InlineData(1, 0, 0, "D_NoDetail")]
    [InlineData(2, 1, 2, "D_Looks|D_NoSecond")]
    [InlineData(1, 1, 0, "D_NoDetail|D_NoSecond")]
    [InlineData(2, 2, 2, "D_Looks|D_Looks")]
    [InlineData(1, 2, 2, "D_NoDetail|D_Looks")]
    [InlineData(2, 2, 1, "D_Looks")]
    [InlineData(2, 2, 0, "D_Looks")]
    [InlineData(0, 2, 0, "D_Looks")]
    [InlineData(0, 1, 2, "D_Looks")]
    public void A_doppelgangers_appearance_answer_follows_the_look_details_switched_on_now(int first, int second, int third, string lines)
    {
        // The first detail gives D_NoDetail when off and D_Looks otherwise. With a first detail
        // present, the second adds D_NoSecond when off, or another D_Looks when both it and the
        // third are on. So 1, 2, 2 gives D_NoDetail and D_Looks, while 2, 2, 1 stops after one
        // line.
        var v = Sharon(GameMode.Arcade, true);
        static Doorman.Engine.SceneObject? Detail(Visitor v, string part, int state)
        {
            // Null means the visitor has no such detail, which is answered differently from one
            // that is there but switched off.
            if (state == 0) return null;
            var o = v.Part(part)!;
            o.SetActive(state == 2);
            return o;
        }
        // Set after the spawn, because the answer reads the details when the question is put.
        v.LookDetail = Detail(v, "Earring", first);
        v.SecondLookDetail = Detail(v, "Glasses", second);
        v.ThirdLookDetail = Detail(v, "Scar", third);

        Assert.Equal(lines.Split('|'), Ask(v, 2, 2));
        Assert.True(v.LooksAnswered);
    }

    // mode, variant, topic; revealed
    [Theory]
    [InlineData(GameMode.Arcade, 1, 2, true)]
    [InlineData(GameMode.Arcade, 0, 2, false)]
    [InlineData(GameMode.Arcade, 1, 1, false)]
    [InlineData(GameMode.Arcade, 1, 4, false)]
    [InlineData(GameMode.Campaign, 1, 2, false)]
    public void A_question_on_its_reveal_topic_gives_the_variant_away_in_Arcade(GameMode mode, int variant, int topic, bool revealed)
    {
        var v = Sharon(mode, true, variant);
        Ask(v, topic);
        Assert.Equal(revealed, v.Revealed);
        // The achievement and its popup come with the reveal, so all three must agree in each
        // case.
        Assert.Equal(revealed, Doorman.Game.State.GameData.IsAchievementUnlocked("Catch_Doppel"));
        Assert.Equal(revealed, Ui.AchievementPopup!.ActiveSelf);
    }

    [Fact]
    public void The_reveal_is_looked_up_for_a_topic_already_answered_and_grants_its_achievement_once()
    {
        var v = Sharon(GameMode.Arcade, true, 1);
        // With the flag set there is no line to give, yet the reveal must still happen: it depends
        // on the topic asked, not on an answer being added.
        v.LooksAnswered = true;
        Assert.Empty(Ask(v, 2));
        Assert.True(v.Revealed);
        // Hidden first, so that a second grant would be seen as the popup coming back.
        Ui.HideAchievementPopup();
        Ask(v, 2);
        Assert.False(Ui.AchievementPopup!.ActiveSelf);
    }

    [Fact]
    public void Questioning_with_everything_marked_after_the_ID_and_looks_gives_only_the_new_answers()
    {
        var v = Sharon(GameMode.Arcade);
        Ask(v, 1, 2);
        C.AskInspectionQuestions(true, true, true, true);
        // The earlier ID and looks lines are gone as well: the questioning starts with an empty
        // buffer and skips topics already answered.
        Assert.Equal(["Sharon_Entry_Ok", "Sharon_List_Ok"], v.AnswerLines);
        Assert.True(Ui.DialogueBox!.IsRunning);
    }

    [Theory]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, false, false)]
    [InlineData(true, true, true, true)]
    public void Questioning_about_what_was_already_answered_gives_the_already_answered_line(bool id, bool looks, bool entry, bool list)
    {
        var v = Sharon(GameMode.Arcade);
        Ask(v, 1, 2, 3, 4);
        C.AskInspectionQuestions(id, looks, entry, list);
        // One line however many questions were marked, since it is given for the round and not for
        // each topic.
        Assert.Equal([Already], v.AnswerLines);
    }

    [Fact]
    public void Only_the_todays_list_question_new_gives_its_answer_without_the_already_answered_line()
    {
        var v = Sharon(GameMode.Arcade);
        Ask(v, 1);
        C.AskInspectionQuestions(true, false, false, true);
        // The repeated ID question is passed over in silence because at least one marked question
        // was new.
        Assert.Equal(["Sharon_List_Ok"], v.AnswerLines);
    }

    [Fact]
    public void The_ghost_answers_every_question_with_its_greeting_and_small_talk_gives_the_all_clear()
    {
        Start(GameMode.Nightmare);
        C.SpawnVisitor("Ghost");
        var ghost = C.CurrentVisitor!;
        C.AskInspectionQuestions(true, true, true, true);
        // Four marked questions still give the greeting once.
        Assert.Equal(["Ghost_Greeting"], ghost.AnswerLines);

        // The helper starts a new Arcade game, so the ghost's Nightmare game ends here.
        var v = Sharon(GameMode.Arcade);
        Ask(v, 0, 1);
        C.SmallTalk();
        // The greeting and ID lines asked for before must be gone, so small talk also empties the
        // buffer first.
        Assert.Equal(["Sharon_AllClear"], v.AnswerLines);
    }
}

using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.Booth;
using Doorman.Game.State;

namespace Doorman.Game.DayLoop;

// The telephone exchange: a dialled number rings, then the removal service, a flat or the busy tone answers.
// Every pending step of a call is one cancellable timer owned by the scene, dropped when the phone is put down.
public sealed partial class GameController
{
    public const float RingSeconds = 6.5f;
    public const float BusySeconds = 6.5f;
    public const float BusyVolume = 0.5f;
    public const string NobodyLine = "...";
    public const string LineRinging = "Phone_Line_Ringing", LineBusy = "Phone_Line_Busy", LineNoAnswer = "Phone_Line_NoAnswer", LineAnswered = "Phone_Line_Answered";

    private static readonly string[] VariantResidents = ["Sharon", "Agree", "Drugia_Fleuretty", "Lilith_Lilitu Lilit"];

    public TimerHandle? CallTimer { get; private set; }

    public void DialNumber(int number)
    {
        AudioManager.Instance?.PlaySound(ClipNames.PhoneRing);
        ShowLine(LineRinging);
        CallTimer?.Cancel();
        CallTimer = Doorman.Engine.Engine.Current.Timers.RunAfter(RingSeconds, () => AnswerCall(number), Owner);
    }

    /// <summary>The phone was put down: no answer, busy close or voice of this call acts any more.</summary>
    public void CancelCall()
    {
        CallTimer?.Cancel();
        CallTimer = null;
        StopPhoneVoiceLoop();
        AudioManager.Instance?.StopSound(ClipNames.PhoneRing);
        AudioManager.Instance?.StopSound(ClipNames.BusyTone);
    }

    public void AnswerCall(int number)
    {
        CallTimer = null;
        AudioManager.Instance?.StopSound(ClipNames.PhoneRing);
        if (!GameData.ValidPhoneNumbers.Contains(number))
        {
            Busy(LineBusy);
            return;
        }
        if (!PhoneDirectory.TryGetValue(number, out var record)) return;
        if (number == GameData.RemovalServiceNumber) AnswerRemoval(record);
        else AnswerFlat(record);
    }

    private void AnswerRemoval(playCall record)
    {
        var dialogue = GameUiManager.Instance?.DialogueBox;
        ShowLine(LineAnswered);
        if (DeskController.Instance is { AlarmOn: true } && CurrentVisitor is { IsDestroyed: false })
        {
            RemovalCalled = true;
            dialogue?.ShowLines(Lines(record, 1), RemoveVisitor, false, false);
            DeskController.Instance.RemovalStaging?.Begin();
        }
        else dialogue?.ShowLines(Lines(record, 0), HangUpPhone, false, false);
    }

    private static List<string> Lines(playCall record, int answer) =>
        answer < record.nextFood.Count ? record.nextFood[answer].callInfo.ToList() : [NobodyLine];

    private void AnswerFlat(playCall record)
    {
        var atHome = new List<string>();
        var outToday = new List<string>();
        foreach (var p in GameData.ResidentsAt(record.infoFloor, record.getRoom))
        {
            var n = p.AssetName;
            if (GameData.CurrentMode == GameMode.Campaign && GameData.CampaignKillListContains(n)) continue;
            if (AtHomePool.Contains(n) || BackHomeToday.Contains(n)) atHome.Add(n);
            else if (OutToday.Contains(n)) outToday.Add(n);
        }
        var lines = record.FindAnswer(atHome, outToday, VisitorVariantFlag()).ToList();
        var nobody = lines.Count == 1 && lines[0].Contains(NobodyLine, StringComparison.Ordinal);
        if (nobody) Busy(LineNoAnswer);
        else ShowLine(LineAnswered);
        GameUiManager.Instance?.DialogueBox?.ShowLines(lines, nobody ? null : HangUpPhone, false, nobody);
    }

    /// <summary>Some flats answer otherwise when the one at the door is the disguised or detailed double of their neighbour.</summary>
    private bool VisitorVariantFlag()
    {
        var v = CurrentVisitor;
        if (v == null) return false;
        var marked = v.LookDetail is { ActiveSelf: true } || v.IsDoppelganger;
        return marked && VariantResidents.Contains(v.ResidentName);
    }

    /// <summary>The busy tone; the player may hang up, else the phone hangs up by itself.</summary>
    private void Busy(string line)
    {
        ShowLine(line);
        AudioManager.Instance?.PlaySound(ClipNames.BusyTone, true, BusyVolume);
        GameUiManager.Instance?.PhonePanel?.SetHangUpEnabled(true);
        CallTimer = Doorman.Engine.Engine.Current.Timers.RunAfter(BusySeconds, () =>
        {
            CallTimer = null;
            AudioManager.Instance?.StopSound(ClipNames.BusyTone);
            HangUpPhone();
        }, Owner);
    }

    private static void ShowLine(string key) => GameUiManager.Instance?.PhonePanel?.ShowLine(key);

    private static void HangUpPhone()
    {
        if (GameUiManager.Instance?.PhonePanel is { IsActive: true } phone) phone.SetOpen(false);
    }
}

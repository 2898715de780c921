/*
 * Turns a released hole into a digit of the number. OnDigitReleased stores the digit and springs
 * the dial back, OnDialReturned rebuilds the number, and SubmitIfComplete, a quarter second later,
 * either places the call or frees the dial. DialBusy covers that whole chain, so releases during
 * it are ignored.
 */
using Doorman.Engine;
using Doorman.Game.Audio;
using Doorman.Game.DayLoop;
using Doorman.Game.State;

namespace Doorman.Game.Booth;

// Dialling: each released hole springs the dial back and adds its digit; the fourth digit places the call.
public sealed partial class PhonePanel
{
    public const float HintDelay = 3f;
    public const float SubmitDelay = 0.25f;
    public const int NumberLength = 4;

    /// <summary>A hole was released with the dial turned to where it is now.</summary>
    public void OnDigitReleased(int digit)
    {
        if (DialBusy || digit < 1) return;
        var back = RestAngle - DialAngle;
        // A digit beyond the list gets speed 0, hence 0 seconds, and SpringBack then turns the
        // dial at once.
        var speed = digit <= ReturnSpeeds.Count ? ReturnSpeeds[digit - 1] : 0f;
        var seconds = speed > 0f ? back / speed : 0f;
        if (TutorialRunning && !PassesTutorial(digit))
        {
            SpringBack(back, seconds, null);
            return;
        }
        DialBusy = true;
        Digits.Add(digit);
        if (digit <= DigitSounds.Count) AudioManager.Instance?.PlaySound(DigitSounds[digit - 1]);
        SpringBack(back, seconds, OnDialReturned);
    }

    /// <summary>Under the tutorial only 3, 3, 1, 2 are taken; the last of them finishes it.</summary>
    private bool PassesTutorial(int digit)
    {
        // DialledNumber doesn't hold the new digit yet: at 33 the third digit is being judged, and
        // only 1 passes.
        var expected = DialledNumber switch { 0 or 3 => 3, 33 => 1, 331 => 2, _ => -1 };
        if (expected < 0) return true;
        if (digit != expected) return false;
        HideHints();
        HintTimer?.Cancel();
        HintTimer = null;
        if (DialledNumber == 331) GameData.SetTutorialFinished(1);
        else RestartHintTimer();
        return true;
    }

    private void SpringBack(float degrees, float seconds, Action? done)
    {
        // With no tween to wait for, done runs before this method returns.
        if (Dial == null || seconds <= 0f)
        {
            DialAngle += degrees;
            done?.Invoke();
            return;
        }
        var tween = Dial.TweenRotateBy(degrees, seconds).SetEase(Ease.Linear);
        if (done != null) tween.OnComplete(done);
    }

    public void OnDialReturned()
    {
        var number = 0;
        var m = Digits.Count;
        // The first digit weighs most: 3, 3, 1 gives 300 + 30 + 1 = 331.
        for (var i = 0; i < m; i++) number += Digits[i] * (int)Math.Pow(10, m - 1 - i);
        DialledNumber = number;
        if (NumberText != null) NumberText.Text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Doorman.Engine.Engine.Current.Timers.RunAfter(SubmitDelay, SubmitIfComplete, Owner);
    }

    public void SubmitIfComplete()
    {
        if (Digits.Count == NumberLength)
        {
            // DialBusy stays true here, so no fifth digit is taken until Open clears it.
            SetHangUpEnabled(false);
            GameController.Instance?.DialNumber(DialledNumber);
        }
        else DialBusy = false;
    }

    private void RestartHintTimer()
    {
        // Cancelling first keeps an earlier hint from firing during the new wait.
        HintTimer?.Cancel();
        HintTimer = Doorman.Engine.Engine.Current.Timers.RunAfter(HintDelay, ShowDialHint, Owner);
    }

    public void ShowDialHint()
    {
        // Read when the timer fires, because the timer is started before the accepted digit
        // reaches DialledNumber.
        switch (DialledNumber)
        {
            case 0 or 3: SetHints(true, false, false); break;
            case 33: SetHints(false, true, false); break;
            case 331: SetHints(false, false, true); break;
        }
    }

    private void HideHints() => SetHints(false, false, false);

    private void SetHints(bool three, bool one, bool two)
    {
        call3Obj?.SetActive(three);
        call1Obj?.SetActive(one);
        call2Obj?.SetActive(two);
    }
}

using Doorman.Engine;
using Doorman.Game.Audio;

namespace Doorman.Game.Visitors;

/// <summary>The doorman's death, full screen: a scream that the "Killed" animation's bite cuts off.</summary>
public sealed class KilledOverlay : Component
{
    public const string Scream = "ScreamSound";
    public const string Bite = "BiteSound";
    public const string BiteEvent = "PlayBite";

    public PanelGroup? Group { get; set; }
    public Animator? Animator { get; set; }

    /// <summary>A scream is looping that no bite or hiding has stopped yet.</summary>
    public bool Screaming { get; private set; }

    protected override void Awake() => Animator?.OnEvent.AddListener(OnAnimationEvent);

    private void OnAnimationEvent(string name)
    {
        if (name == BiteEvent) PlayBite();
    }

    public void SetVisible(bool visible)
    {
        Group?.SetVisible(visible);
        if (visible)
        {
            AudioManager.Instance?.PlaySound(Scream, true);
            Screaming = true;
            Animator?.CrossFade("Killed", 0f);
            return;
        }
        Animator?.CrossFade("Default", 0f);
        // The audio manager outlives the scene: a scream whose bite never came would go on for ever.
        StopScream();
    }

    public void PlayBite()
    {
        StopScream();
        AudioManager.Instance?.PlaySound(Bite);
    }

    protected override void OnDestroy() => StopScream();

    private void StopScream()
    {
        if (!Screaming) return;
        Screaming = false;
        AudioManager.Instance?.StopSound(Scream);
    }
}

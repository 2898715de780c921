namespace Doorman.Game.Audio;

/// <summary>How a babbled syllable begins.</summary>
public enum Onset
{
    None,
    /// <summary>A short burst, t or k.</summary>
    Plosive,
    /// <summary>A hiss, s or sh.</summary>
    Fricative,
    /// <summary>A closed-mouth hum, m or n.</summary>
    Nasal,
    /// <summary>A breath, h.</summary>
    Breath,
}

using Doorman.Game.State;

namespace Doorman.Game.Menus;

/// <summary>
/// The stored volumes kept in 0..1. A value edited by hand outside it would reach the mixer as a boost
/// (above 1) or as NaN (below 0), so it is put back in range, in the store and the mixer alike.
/// </summary>
public static class StoredVolumes
{
    /// <summary>Into 0..1; a value that is no number at all goes back to the default, full volume.</summary>
    public static float Clamp(float v) => GameData.ClampVolume(v);

    public static void Mend()
    {
        // Read the stored values as written: the game state's getters already hand them back in range.
        var store = Doorman.Engine.Engine.Current.Store;
        var sound = store.GetFloat(GameData.SFXVolume, 1f);
        if (Clamp(sound) != sound) GameData.SetSoundVolume(Clamp(sound));
        var music = store.GetFloat(GameData.BGMVolume, 1f);
        if (Clamp(music) != music) GameData.SetMusicVolume(Clamp(music));
    }
}

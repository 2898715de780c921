namespace Doorman.Game.State;

/// <summary>
/// One disguise of a resident's doppelganger: the lines it answers with, the papers it falsifies and
/// the body parts it switches. An empty list or a false flag leaves that thing as the resident has it.
/// </summary>
public sealed class PlayerDic
{
    /// <summary>The variant's label, for looking through variants.</summary>
    public string? playerSize;
    /// <summary>Phrase key of what gives it away, kept when it is let in.</summary>
    public string? doppelDetails;
    /// <summary>Replaces the greeting when not empty.</summary>
    public string sizelong = "";
    /// <summary>Asked for the held-back ID.</summary>
    public List<string> playerNub = new();
    /// <summary>About the ID.</summary>
    public List<string> noName = new();
    /// <summary>About its appearance.</summary>
    public List<string> appText = new();
    /// <summary>Asked for the held-back entry request.</summary>
    public List<string> doName = new();
    /// <summary>Carried with the variant; nothing answers with it.</summary>
    public List<string> earText = new();
    /// <summary>Today's list, when the resident is not on it.</summary>
    public List<string> text_long = new();
    /// <summary>Today's list, when the resident is on it.</summary>
    public List<string> name_Text = new();
    /// <summary>Reply to the all-clear.</summary>
    public List<string> allText = new();
    /// <summary>Appearance, when the look detail is off.</summary>
    public List<string> darkHat = new();
    /// <summary>Appearance, when the second look detail is off.</summary>
    public List<string> chenEntry = new();
    /// <summary>The ID card shows no date.</summary>
    public bool hideNot;
    /// <summary>The entry request shows no stamp.</summary>
    public bool showEntry;
    /// <summary>Index of the alternative ID photo to show; -1 keeps the photo.</summary>
    public int runHide = -1;
    /// <summary>Index of the alternative entry request photo; -1 keeps the photo.</summary>
    public int list_Today = -1;
    /// <summary>Parts of the look switched on; one named with "Mouth" that animates becomes the mouth.</summary>
    public List<string> pickAll = new();
    /// <summary>Parts of the look switched off.</summary>
    public List<string> DaseObj = new();
    /// <summary>The first name or the last name is false (even chance).</summary>
    public bool text_Name;
    public bool text_No;
    /// <summary>The entry request carries one of the other stamps.</summary>
    public bool text_Logo;
    public bool text_Time;
    /// <summary>The entry reason is false.</summary>
    public bool text_liarOff;
    /// <summary>Both documents held back, and it speaks with the doppelganger's voice from the start.</summary>
    public bool IdLit;
}

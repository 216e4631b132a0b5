/*
 * Holds what an animator item does when its visual state begins. Two flags gate the data:
 * AnimatorUITween reads StateName and AffectedParams, and skips whichever is null.
 */
namespace Common.UI.UI;

public sealed class AnimatorUITweenSettings : UiTweenSettings
{
    public bool affectParams;
    public float emulatedDuration;
    public Params affectedParams = new();
    public bool playState;
    public string stateName = "";
    public string immediatelyState = "";

    public bool AffectParams => affectParams;

    public float EmulatedDuration => emulatedDuration;

    /// <summary>
    /// Null while the flag is off, so the filled lists are kept but no parameter is touched.
    /// </summary>
    public Params? AffectedParams => affectParams ? affectedParams : null;

    public bool PlayState => playState;

    /// <summary>
    /// Null, not empty, is what stops the item from calling Play.
    /// </summary>
    public string? StateName => playState ? stateName : null;

    public string ImmediatelyState => immediatelyState;

    /// <summary>The animator parameters a state sets when it begins.</summary>
    public sealed class Params
    {
        public List<string> setTriggers = [];
        /// <summary>
        /// Reset before setTriggers are set, so a name in both lists ends up set.
        /// </summary>
        public List<string> resetTriggers = [];
        public List<BoolParam> setBool = [];
        public List<IntParam> setInt = [];
        public List<FloatParam> setFloat = [];
    }

    public sealed class BoolParam
    {
        public string title = "";
        public bool value;

        public string Title => title;

        public bool Value => value;
    }

    public sealed class IntParam
    {
        public string title = "";
        public int value;

        public string Title => title;

        public int Value => value;
    }

    public sealed class FloatParam
    {
        public string title = "";
        public float value;

        public string Title => title;

        public float Value => value;
    }
}

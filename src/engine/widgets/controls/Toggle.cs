/*
 * Keeps an on/off state and redraws it whenever it is set. A click goes through Activate to the
 * IsOn setter, which leaves the switching to SetWithoutEvent and then runs the callbacks. In a
 * ToggleGroup, turning one toggle on first turns the chosen one off.
 */
namespace Lib.Engine;

/// <summary>A control that is on or off. It shows that by a mark before its content, or else by its ground.</summary>
public sealed class Toggle : Control
{
    private const float MARK_GAP = 12;

    private readonly Image? mMark;
    private bool mIsOn;

    public Toggle(bool pHasMark)
    {
        if (pHasMark)
            (mMark, Gap) = (Add(Ui.Icon().Named("Mark")), MARK_GAP);
        ShowState();
    }

    /// <summary>Runs at every change, whether the player or the code made it.</summary>
    public Action? Changed { get; set; }

    public bool IsOn
    {
        get => mIsOn;
        set
        {
            if (value == mIsOn)
                return;

            // Read before the switch, since Chosen no longer finds the rival afterwards. Both
            // toggles have their new state before either callback runs.
            var rival = value ? Group?.Chosen : null;
            SetWithoutEvent(value);
            rival?.Changed?.Invoke();
            Changed?.Invoke();
        }
    }

    public ToggleGroup? Group { get; private set; }

    public Toggle In(ToggleGroup pGroup)
    {
        Group?.Members.Remove(this);
        Group = pGroup;
        pGroup.Members.Add(this);
        ShowState();
        return this;
    }

    public void SetWithoutEvent(bool pIsOn)
    {
        if (pIsOn)
            Group?.Chosen?.SetWithoutEvent(false);
        mIsOn = pIsOn;
        ShowState();
    }

    protected override void Activate()
    {
        Audio.Play(Gui.ClickSound);
        // In a group this is true whatever the state, so a click on the chosen toggle ends at the
        // setter's equality check.
        IsOn = !IsOn || Group is not null;
    }

    protected override void OnDestroyed() => Group?.Members.Remove(this);

    private void ShowState()
    {
        if (mMark is null)
        {
            Background = mIsOn ? Theme.SELECTED : Color.CLEAR;
            return;
        }

        mMark.Color = mIsOn ? Theme.ACCENT : Theme.SECONDARY_TEXT;
        mMark.Sprite = Group is null
            ? mIsOn ? Glyphs.CHECKED_BOX : Glyphs.BOX
            : mIsOn ? Glyphs.CHECKED_RING : Glyphs.RING;
    }
}

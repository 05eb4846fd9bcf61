namespace Lib.Engine;

/// <summary>A control that picks one of several texts from a list that opens on a click.</summary>
public sealed class Dropdown : Control
{
    public const int NONE = -1;

    private readonly Label mCaption = Ui.Label().OneLine().ShrinkToFit().Flexible();
    private DropdownList? mList;
    private int mValue = NONE;

    /// <summary>As wide as a text field, so that a dropdown without a choice still looks like one.</summary>
    public Dropdown() =>
        this.Filled(Theme.LINE).MinHeight(Theme.CONTROL_HEIGHT).Padded(Theme.WIDE_GAP, 0, Theme.GAP, 0)
            .MinWidth(TextField.DEFAULT_WIDTH / 3).PreferredWidth(TextField.DEFAULT_WIDTH)
            .Holding(mCaption, Ui.Icon().With(arrow => arrow.Sprite = Glyphs.ARROW_DOWN));

    /// <summary>
    /// Raised at every change of <see cref="Value"/>, also when <see cref="Changed"/> is passed over.
    /// </summary>
    public event Action<int>? ValueChanged;

    /// <summary>The template's handler. It runs when the player or the code sets another <see cref="Value"/>.</summary>
    public Action? Changed { get; set; }

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            mList?.Destroy();
            Show(mValue);
        }
    } = [];

    /// <summary>The index of the chosen option, or <see cref="NONE"/>.</summary>
    public int Value
    {
        get => mValue;
        set
        {
            var previous = mValue;
            SetWithoutEvent(value);
            if (mValue != previous)
                Changed?.Invoke();
        }
    }

    /// <summary>Sets the value without running <see cref="Changed"/>.</summary>
    public void SetWithoutEvent(int pIndex)
    {
        var previous = mValue;
        Show(pIndex);
        if (mValue != previous)
            ValueChanged?.Invoke(mValue);
    }

    protected internal override bool OnKey(KeyEvent pKey)
    {
        if (pKey.Key is not (Key.Up or Key.Down))
            return base.OnKey(pKey);

        Value = Math.Max(0, Value + (pKey.Key == Key.Up ? -1 : 1));
        return true;
    }

    protected override void Activate()
    {
        Audio.Play(Gui.ClickSound);
        if (Canvas is { } canvas && Options.Count > 0)
            mList = canvas.Add(new DropdownList(this, canvas));
    }

    protected override void OnLiveChanged()
    {
        base.OnLiveChanged();
        mList?.Destroy();
    }

    private void Show(int pIndex)
    {
        mValue = Math.Clamp(pIndex, NONE, Options.Count - 1);
        mCaption.Text = mValue == NONE ? "" : Options[mValue];
    }
}

namespace Quillbrook.Platform.Controls;

/// <summary>One line of editable text. Enter or a press elsewhere ends the edit, and Escape takes it back.</summary>
public partial class TextField : Pressable, IDragHandler
{
    private static long lastEditFrame = -1;

    private string text = "";
    private string textBeforeEdit = "";

    static TextField() => StaticState.OnReset(() => (Focused, lastEditFrame) = (null, -1));

    public event Action? Selected;

    /// <summary>Raised for a change by the user or by code.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Enter was pressed; <see cref="EditEnded"/> follows.</summary>
    public event Action<string>? Submitted;

    public event Action<string>? EditEnded;

    /// <summary>The field that has the keyboard.</summary>
    public static TextField? Focused { get; private set; }

    /// <summary>Whether this frame's keys belong to a field, including the key that ended its edit.</summary>
    public static bool IsTyping => Focused is not null || lastEditFrame == Clock.Frame;

    /// <summary>Shows the text. It fills a box that clips it.</summary>
    public Label Label { get; set; } = null!;

    /// <summary>Active while the text is empty.</summary>
    public Node? Placeholder { get; set; }

    /// <summary>With 0 there is no limit. It binds only what the user enters.</summary>
    public int MaxLength { get; set; }

    /// <summary>Which characters the user may enter; null for all.</summary>
    public Func<char, bool>? Accepts { get; set; }

    /// <summary>The fields that Tab and Shift+Tab hand the keyboard to.</summary>
    public TextField? Next { get; set; }

    public TextField? Previous { get; set; }

    public bool IsFocused => Focused == this;

    public string Text
    {
        get => text;
        set
        {
            if (text != value)
            {
                SetWithoutNotify(value);
                ValueChanged?.Invoke(value);
            }
        }
    }

    public void SetWithoutNotify(string value)
    {
        text = value;
        Select(anchor, Caret);
        Label?.Text = value;
    }

    /// <summary>Takes the keyboard and selects the whole text.</summary>
    public void Focus()
    {
        if (IsFocused || !IsActiveAndEnabled || !IsUsable)
        {
            return;
        }

        Focused?.Blur();
        Focused = this;
        OnSelected();
        textBeforeEdit = text;
        Select(0, text.Length);
    }

    /// <summary>Ends the edit, if there is one.</summary>
    public void Blur()
    {
        if (IsFocused)
        {
            (Focused, lastEditFrame) = (null, Clock.Frame);
            EditEnded?.Invoke(text);
        }
    }

    /// <summary>Hands the keyboard on, as Tab does; without a neighbour the edit goes on here.</summary>
    public void FocusNeighbour(bool backwards) => (backwards ? Previous : Next)?.Focus();

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (IsFocused)
        {
            MoveCaret(IndexAt(e.Position), Keyboard.Shift);
        }

        Focus();
    }

    public void OnDrag(PointerEvent e) => Select(IndexAt(e.PressPosition), IndexAt(e.Position));

    internal static void BlurUnlessAround(Node? pressed)
    {
        if (Focused is { } field && pressed?.IsWithin(field.Node) != true)
        {
            field.Blur();
        }
    }

    protected virtual void OnSelected() => Selected?.Invoke();

    protected virtual void OnSubmitted() => Submitted?.Invoke(text);

    protected override void OnUsed()
    {
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Blur();
    }

    private int IndexAt(Vector2 screenPoint) => Label.TextLayout.CaretAt(Label.Box.ScreenToLocal(screenPoint));
}

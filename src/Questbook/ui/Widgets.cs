namespace Questbook.Ui;

/// <summary>A button: click listeners, an interactable flag and the tint of its image.</summary>
public class Button : Node
{
    private bool interactable = true;
    private UiColor tint = UiColor.White;

    public Button(string name) : base(name)
    {
    }

    public UiEvent OnClick { get; private set; } = new();

    public bool Interactable
    {
        get => interactable;
        set => SetField(ref interactable, value);
    }

    public UiColor Tint
    {
        get => tint;
        set => SetField(ref tint, value);
    }

    /// <summary>The user presses the button; a hidden or disabled button does nothing.</summary>
    public bool Click()
    {
        if (!Interactable || !ActiveInHierarchy) return false;
        OnClick.Invoke();
        return true;
    }

    /// <summary>The first text on or below the button: its caption, where it has one.</summary>
    public Text? Caption => Find<Text>().FirstOrDefault();

    protected override void OnCloned() => OnClick = new UiEvent();
}

/// <summary>A text element. Rich-text tags such as &lt;color=#00ffffff&gt; are kept as written.</summary>
public class Text : Node
{
    private string value;
    private int fontSize;
    private UiColor color = UiColor.Black;
    private TextAlign align = TextAlign.Left;
    private bool bold;
    private bool richText = true;

    public Text(string name, string value = "", int fontSize = 28, string? tag = null) : base(name)
    {
        this.value = value;
        this.fontSize = fontSize;
        Tag = tag;
    }

    public string Value
    {
        get => value;
        set => SetField(ref this.value, value ?? "");
    }

    public int FontSize
    {
        get => fontSize;
        set => SetField(ref fontSize, value);
    }

    public UiColor Color
    {
        get => color;
        set => SetField(ref color, value);
    }

    public TextAlign Align
    {
        get => align;
        set => SetField(ref align, value);
    }

    public bool Bold
    {
        get => bold;
        set => SetField(ref bold, value);
    }

    /// <summary>
    /// Whether tags in <see cref="Value"/> are drawn as styles. Off for texts that come from
    /// downloaded tables or other users, so their tags show as typed and cannot restyle a page.
    /// </summary>
    public bool RichText
    {
        get => richText;
        set => SetField(ref richText, value);
    }
}

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>What a text input accepts as the user types.</summary>
public enum InputContentType
{
    Standard,
    IntegerNumber,
    DecimalNumber,
    Password,
    Email,
}

/// <summary>A text input with value-changed and end-of-edit events.</summary>
public class InputField : Node
{
    private string text = "";
    private string placeholder = "";
    private bool interactable = true;
    private UiColor color = UiColor.White;
    private InputContentType contentType = InputContentType.Standard;
    private int characterLimit;

    public InputField(string name, string placeholder = "") : base(name) => this.placeholder = placeholder;

    public UiEvent<string> OnValueChanged { get; private set; } = new();

    public UiEvent<string> OnEndEdit { get; private set; } = new();

    /// <summary>Setting the text from code raises value-changed when it differs, as typing does.</summary>
    public string Text
    {
        get => text;
        set
        {
            if (SetField(ref text, value ?? "")) OnValueChanged.Invoke(text);
        }
    }

    public void SetTextWithoutNotify(string value) => SetField(ref text, value ?? "", nameof(Text));

    public string Placeholder
    {
        get => placeholder;
        set => SetField(ref placeholder, value ?? "");
    }

    public bool Interactable
    {
        get => interactable;
        set => SetField(ref interactable, value);
    }

    /// <summary>The normal colour of the input's background; pages tint it to flag a bad entry.</summary>
    public UiColor Color
    {
        get => color;
        set => SetField(ref color, value);
    }

    public InputContentType ContentType
    {
        get => contentType;
        set => SetField(ref contentType, value);
    }

    /// <summary>Most characters the input takes; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set => SetField(ref characterLimit, value);
    }

    /// <summary>The user types a whole new text and leaves the input.</summary>
    public void Enter(string value)
    {
        if (!Interactable || !ActiveInHierarchy) return;
        Text = value;
        EndEdit();
    }

    /// <summary>The user leaves the input: end-of-edit with the current text.</summary>
    public void EndEdit()
    {
        if (!Interactable || !ActiveInHierarchy) return;
        OnEndEdit.Invoke(text);
    }

    protected override void OnCloned()
    {
        OnValueChanged = new UiEvent<string>();
        OnEndEdit = new UiEvent<string>();
    }
}

/// <summary>A dropdown: options, the chosen index and a change event.</summary>
public class Dropdown : Node
{
    private List<string> options = new();
    private int value;
    private bool interactable = true;
    private float listHeight;
    private float itemHeight;

    public Dropdown(string name) : base(name)
    {
    }

    public UiEvent<int> OnValueChanged { get; private set; } = new();

    public IReadOnlyList<string> Options => options;

    /// <summary>Caption of the chosen option, or "" when there is none.</summary>
    public string CaptionText => value >= 0 && value < options.Count ? options[value] : "";

    /// <summary>Setting the value from code raises the change event when it differs.</summary>
    public int Value
    {
        get => value;
        set
        {
            if (SetValueCore(value)) OnValueChanged.Invoke(this.value);
        }
    }

    public void SetValueWithoutNotify(int newValue) => SetValueCore(newValue);

    private bool SetValueCore(int newValue)
    {
        newValue = options.Count == 0 ? 0 : Math.Clamp(newValue, 0, options.Count - 1);
        if (!SetField(ref value, newValue, nameof(Value))) return false;
        OnPropertyChanged(nameof(CaptionText));
        return true;
    }

    /// <summary>Replaces the options without raising the change event; the value stays within them.</summary>
    public void SetOptionsWithoutNotify(IEnumerable<string> newOptions)
    {
        options = new List<string>(newOptions);
        OnPropertyChanged(nameof(Options));
        var clamped = options.Count == 0 ? 0 : Math.Clamp(value, 0, options.Count - 1);
        value = clamped;
        OnPropertyChanged(nameof(Value));
        OnPropertyChanged(nameof(CaptionText));
    }

    public void ClearOptions() => SetOptionsWithoutNotify(Array.Empty<string>());

    public void AddOptions(IEnumerable<string> more) => SetOptionsWithoutNotify(options.Concat(more));

    public bool Interactable
    {
        get => interactable;
        set => SetField(ref interactable, value);
    }

    /// <summary>Height of the open option list in pixels; 0 keeps the layout's.</summary>
    public float ListHeight
    {
        get => listHeight;
        set => SetField(ref listHeight, value);
    }

    /// <summary>Height of one option row in pixels; 0 keeps the layout's.</summary>
    public float ItemHeight
    {
        get => itemHeight;
        set => SetField(ref itemHeight, value);
    }

    /// <summary>The user picks an option.</summary>
    public void Choose(int index)
    {
        if (!Interactable || !ActiveInHierarchy) return;
        Value = index;
    }

    protected override void OnCloned()
    {
        options = new List<string>(options);
        OnValueChanged = new UiEvent<int>();
    }
}

/// <summary>An on/off toggle.</summary>
public class Toggle : Node
{
    private bool isOn;
    private bool interactable = true;

    public Toggle(string name, bool isOn = false) : base(name) => this.isOn = isOn;

    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (SetField(ref isOn, value)) OnValueChanged.Invoke(isOn);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => SetField(ref isOn, value, nameof(IsOn));

    public bool Interactable
    {
        get => interactable;
        set => SetField(ref interactable, value);
    }

    /// <summary>The user flips the toggle.</summary>
    public void Click()
    {
        if (!Interactable || !ActiveInHierarchy) return;
        IsOn = !IsOn;
    }

    protected override void OnCloned() => OnValueChanged = new UiEvent<bool>();
}

/// <summary>A slider between a lower and an upper value.</summary>
public class Slider : Node
{
    private float value;
    private float minValue;
    private float maxValue = 1f;
    private bool wholeNumbers;
    private bool interactable = true;

    public Slider(string name, float minValue = 0f, float maxValue = 1f, bool wholeNumbers = false) : base(name)
    {
        this.minValue = minValue;
        this.maxValue = maxValue;
        this.wholeNumbers = wholeNumbers;
        value = minValue;
    }

    public UiEvent<float> OnValueChanged { get; private set; } = new();

    public float MinValue
    {
        get => minValue;
        set => SetField(ref minValue, value);
    }

    public float MaxValue
    {
        get => maxValue;
        set => SetField(ref maxValue, value);
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set => SetField(ref wholeNumbers, value);
    }

    public float Value
    {
        get => value;
        set
        {
            if (SetField(ref this.value, Normalise(value))) OnValueChanged.Invoke(this.value);
        }
    }

    public void SetValueWithoutNotify(float newValue) => SetField(ref value, Normalise(newValue), nameof(Value));

    private float Normalise(float v)
    {
        v = Math.Clamp(v, Math.Min(minValue, maxValue), Math.Max(minValue, maxValue));
        return wholeNumbers ? MathF.Round(v) : v;
    }

    public bool Interactable
    {
        get => interactable;
        set => SetField(ref interactable, value);
    }

    /// <summary>The user drags the slider to a value.</summary>
    public void Slide(float newValue)
    {
        if (!Interactable || !ActiveInHierarchy) return;
        Value = newValue;
    }

    protected override void OnCloned() => OnValueChanged = new UiEvent<float>();
}

/// <summary>A picture loaded by its path under the program's resources.</summary>
public class Picture : Node
{
    private string? path;
    private UiColor color = UiColor.White;

    public Picture(string name, string? path = null) : base(name) => this.path = path;

    public string? Path
    {
        get => path;
        set => SetField(ref path, value);
    }

    public UiColor Color
    {
        get => color;
        set => SetField(ref color, value);
    }
}

using System.Globalization;

namespace Corvale.Engine;

/// <summary>A place to type or paste text. A click gives it the keyboard, and a press elsewhere takes it away.</summary>
public sealed class TextField : Behaviour, IClickHandler
{
    private const string Caret = "|";

    public required Label Label { get; init; }

    /// <summary>An object that is shown while the field is empty and idle.</summary>
    public Node? Prompt { get; init; }

    public int MaxLength { get; init; } = 200;

    public bool Multiline { get; init; }

    public Action? Changed { get; set; }

    public Action? Submitted { get; set; }

    public string Text
    {
        get;
        set
        {
            field = value;
            if (IsActive)
            {
                Show();
            }
        }
    } = "";

    private bool HasFocus => World.Input.Focus == this;

    public void OnClick()
    {
        World.Input.Focus = this;
        Show();
    }

    internal void Insert(string typed) =>
        Edit(Text + string.Concat(typed.Where(character => !char.IsControl(character) || (Multiline && character == '\n'))), MaxLength);

    internal void EraseLast() => Edit(Text, new StringInfo(Text).LengthInTextElements - 1);

    internal void Submit()
    {
        if (Multiline)
        {
            Insert("\n");
            return;
        }

        Leave();
        Submitted?.Invoke();
    }

    internal void Leave()
    {
        if (HasFocus)
        {
            World.Input.Focus = null;
            Show();
        }
    }

    protected override void OnCreate() => Node.GetOrAdd<TapArea>();

    protected override void OnActivate() => Show();

    protected override void OnDeactivate() => Leave();

    // Counted in whole characters as a reader sees them, so that a cut never leaves half of one.
    private void Edit(string text, int mostCharacters)
    {
        var characters = new StringInfo(text);
        var kept = Math.Min(characters.LengthInTextElements, mostCharacters);
        Text = kept > 0 ? characters.SubstringByTextElements(0, kept) : "";
        Changed?.Invoke();
    }

    private void Show()
    {
        Label.Text = HasFocus ? Text + Caret : Text;
        Prompt?.Shown = Text.Length == 0 && !HasFocus;
    }
}

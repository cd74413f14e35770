using System.Globalization;

namespace Quillbrook.Editor.Panels;

/// <summary>How the settings panel reads and shows its numbers: "1 234 567" while shown, plain digits while typed.</summary>
public static class NumberFields
{
    /// <summary>The field's number, 0 when it holds none; an enabled field is rewritten in the shown form.</summary>
    public static int HandleInputFrom(TextField field)
    {
        var value = Read(field.Text);
        if (field.Interactable)
        {
            field.SetWithoutNotify(Shown(value));
        }

        return value;
    }

    /// <summary>Shows the number as plain digits, so that it can be edited.</summary>
    public static void OnCustomInputFieldStartEdit(TextField field)
    {
        if (field.Interactable)
        {
            field.SetWithoutNotify(Read(field.Text).ToString(CultureInfo.InvariantCulture));
        }
    }

    public static int Read(string text) =>
        int.TryParse(text.Replace(" ", "", StringComparison.Ordinal), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : 0;

    /// <summary>Digits in groups of three from the right; a sign stays against its digits, as in an endless "-1".</summary>
    public static string Shown(int value) =>
        value == 0 ? "0"
        : value < 0 ? "-" + Math.Abs((long)value).ToString("### ### ###", CultureInfo.InvariantCulture).Trim()
        : value.ToString("### ### ###", CultureInfo.InvariantCulture).Trim();
}

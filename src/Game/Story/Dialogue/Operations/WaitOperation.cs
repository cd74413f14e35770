using System.Globalization;

namespace Velmor.Meta.Dialogue.Operations;

public sealed class WaitOperation : Operation
{
    /// <summary>Seconds.</summary>
    private float target;

    /// <exception cref="FormatException">The value is not a decimal number, such as 1.2.3.</exception>
    public override void Execute(DialoguePopupManager dialogManager, DialogueCommand command) =>
        target = float.Parse(command.Value, NumberStyles.Float, CultureInfo.InvariantCulture);

    public override bool IsFinished() => elapsed >= target;
}

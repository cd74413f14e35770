/*
 * Names the outcomes of selecting a booster, with NotAvailable as default.
 */
namespace Quillbrook.Board.Engine;

public enum BoosterSelectionResult
{
    NotAvailable = 0,
    Activate = 1,
    NoCharges = 2,
}

/*
 * Orders the stages of a popup's life; PopupController compares them with < and >, so their order
 * matters.
 */
namespace Quorvi.UI;

public enum PopupState
{
    Unknown,
    Showing,
    Shown,
    Closing,
    Closed,
}

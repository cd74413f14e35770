namespace Quorvi.DataBinding;

public enum BindingMode
{
    /// <summary>The default mode of the bound property.</summary>
    Defaut,

    /// <summary>From the context to the control.</summary>
    OneWay,

    TwoWay,

    /// <summary>From the control to the context.</summary>
    OneWayToSource,
}

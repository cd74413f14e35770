/*
 * Reports a binding that cannot be made or a value of the wrong type.
 */
namespace Quorvi.DataBinding;

public class BindingException : Exception
{
    public BindingException()
    {
    }

    public BindingException(string message)
        : base(message)
    {
    }
}

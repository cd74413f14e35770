using System.Collections;

namespace Quorvi.DataBinding;

/// <summary>Runs actions by property name. Attach <see cref="Notify"/> to the notifications of a model.</summary>
public class NotifyRouter : IEnumerable<(string Property, Action Action)>
{
    private readonly List<(string Property, Action Action)> actions = [];

    public void Add(string property, Action action) => actions.Add((property, action));

    /// <summary>Has the command tested anew whenever the property changes.</summary>
    public void Add(string property, Command command) => Add(property, command.TriggerCanExecuteChanged);

    public void Notify(object sender, string propertyName)
    {
        foreach (var (property, action) in actions)
        {
            if (property == propertyName)
            {
                action();
            }
        }
    }

    public virtual IEnumerator<(string Property, Action Action)> GetEnumerator() => actions.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

using System.Reflection;

namespace Quorvi.DataBinding;

/// <summary>
/// Prepares, on a background thread, what bindings need of the view models: the type's properties looked up and a
/// reader made for each. Done cold, the first binding to a model pays for both in the frame that opens its view, a
/// popup's first a third of a millisecond.
/// </summary>
public static class BindingWarmup
{
    private static int started;

    /// <summary>
    /// Starts on the view models of the assemblies: every class that tells of changes to its properties and is not a
    /// component. Only the first call in a process does anything, as the readers are kept for its life.
    /// </summary>
    public static void Start(params Assembly[] assemblies)
    {
        if (Interlocked.Exchange(ref started, 1) == 0)
        {
            var thread = new Thread(() => Run(assemblies))
            {
                IsBackground = true,
                Priority = ThreadPriority.BelowNormal,
                Name = nameof(BindingWarmup),
            };
            thread.Start();
        }
    }

    internal static IEnumerable<Type> ViewModels(IEnumerable<Assembly> assemblies) =>
        assemblies.SelectMany(assembly => assembly.GetTypes()).Where(type =>
            type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false }
            && typeof(IPropertyNotifier).IsAssignableFrom(type) && !typeof(Component).IsAssignableFrom(type));

    private static void Run(Assembly[] assemblies)
    {
        foreach (var type in ViewModels(assemblies))
        {
            try
            {
                PropertyReader.Prepare(type);
            }
            catch (Exception e) when (e is TypeLoadException or ArgumentException or NotSupportedException)
            {
                // A property that cannot be prepared is read the way it would have been anyway, when first bound.
            }
        }
    }
}

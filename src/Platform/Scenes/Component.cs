using System.Collections;

namespace Quillbrook.Platform.Scenes;

/// <summary>
/// Behaviour attached to a <see cref="Scenes.Node"/>. An exception in a hook is logged and does not reach its caller.
/// </summary>
public abstract class Component
{
    private bool isCreated;
    private List<Routine>? routines;

    // Read once for the class, as every enabling asks which hooks the component needs; a clone copies it with the
    // other fields.
    protected Component() => ClassHooks = Lifecycle.HooksOf(GetType());

    /// <summary>The owner; set when the component is added, so not yet in a constructor.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>The component's own switch. Turning it off stops its frame hooks but not its routines.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            FollowNode();
        }
    } = true;

    /// <summary>True from <see cref="OnEnabled"/> until <see cref="OnDisabled"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsStarted { get; private set; }

    /// <summary>One bit for each frame hook whose list holds this component.</summary>
    internal int Enlistments { get; set; }

    /// <summary>One bit for each frame hook that the class overrides but this component does not need now.</summary>
    internal int SkippedHooks { get; private set; }

    /// <summary>One bit for each hook whose method the class overrides; the others are never called.</summary>
    internal int ClassHooks { get; }

    /// <summary>Whether the class overrides <see cref="OnParentChanged"/>; the others are not told.</summary>
    internal bool HearsParentChanged => (ClassHooks & Lifecycle.Bit(Hook.ParentChanged)) != 0;

    /// <summary>Whether drawing reads it: it draws, or changes how what lies on and below its node is drawn.</summary>
    internal virtual bool ShapesDrawing => false;

    /// <summary>Removes this component alone, at the end of the frame.</summary>
    public void RemoveFromNode() => Lifecycle.Condemn(this);

    /// <summary>Runs the first step at once. The routine stops when the node is deactivated.</summary>
    public Routine StartRoutine(IEnumerator steps) => StartRoutine(steps, null);

    /// <param name="steps">The routine's steps.</param>
    /// <param name="failed">Told of an error that ends the routine, in place of the log.</param>
    public Routine StartRoutine(IEnumerator steps, Action<Exception>? failed)
    {
        var routine = new Routine(steps, failed);
        if (IsDestroyed || !Node.ActiveInHierarchy)
        {
            Log.Warning($"{this} is inactive and cannot start {steps.GetType().Name}");
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static old => old.IsDone);
        routines.Add(routine);
        Scheduler.Start(routine);
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (routines is not { Count: > 0 } running)
        {
            return;
        }

        // A finally block may start another routine; that one belongs to a new list.
        routines = null;
        foreach (var routine in running)
        {
            routine.Stop();
        }
    }

    public override string ToString() => $"{GetType().Name} on \"{Node?.Path}\"";

    /// <summary>
    /// Leaves <see cref="OnFixedStep"/> or <see cref="OnUpdate"/> uncalled while the component needs only the other,
    /// so that the many that run on one of the two are not visited for nothing on the other.
    /// </summary>
    protected void SkipHooks(bool fixedStep = false, bool update = false)
    {
        SkippedHooks = (fixedStep ? Lifecycle.Bit(Hook.FixedStep) : 0) | (update ? Lifecycle.Bit(Hook.Update) : 0);
        if (IsActiveAndEnabled)
        {
            Lifecycle.EnlistHooks(this);
        }
    }

    /// <summary>Once, when the node is first active in a scene, even if the component is not enabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first frame hook, and after everything loaded with it was created.</summary>
    protected virtual void OnStarted() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisabled() { }

    /// <summary>Runs only if <see cref="OnCreated"/> has.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>The node or one of its ancestors has a new parent. Runs only after <see cref="OnCreated"/>.</summary>
    protected virtual void OnParentChanged() { }

    protected virtual void OnFocusChanged(bool hasFocus) { }

    protected virtual void OnQuit() { }

    /// <summary>Runs the hooks that are due. The state is read anew after each, as a hook may change it.</summary>
    internal void FollowNode()
    {
        if (Node is null || IsDestroyed)
        {
            return;
        }

        if (Node.ActiveInHierarchy && !isCreated)
        {
            isCreated = true;
            Invoke(Hook.Created);
        }

        SetRunning(Node.ActiveInHierarchy && Enabled && !IsDestroyed);
        if (!Node.ActiveInHierarchy)
        {
            StopAllRoutines();
        }
    }

    /// <summary>Turns a field-by-field copy into a component that has never been added.</summary>
    internal void ForgetLife()
    {
        Node = null!;
        routines = null;
        isCreated = IsStarted = IsActiveAndEnabled = IsDestroyed = false;
        Enlistments = 0;
    }

    internal void Start()
    {
        if (IsActiveAndEnabled && !IsStarted)
        {
            IsStarted = true;
            Invoke(Hook.Started);
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        SetRunning(false);
        StopAllRoutines();
        Invoke(Hook.Destroyed);
        IsDestroyed = true;
    }

    internal void Invoke(Hook hook)
    {
        if (!isCreated || IsDestroyed || (ClassHooks & Lifecycle.Bit(hook)) == 0)
        {
            return;
        }

        try
        {
            Dispatch(hook);
        }
        catch (Exception exception)
        {
            App.Report(exception, $"{this} failed in On{hook}");
        }
    }

    private void SetRunning(bool running)
    {
        if (running == IsActiveAndEnabled)
        {
            return;
        }

        IsActiveAndEnabled = running;
        if (this is Renderer)
        {
            Node.CountRunningRenderer(running);
        }

        if (running)
        {
            Lifecycle.Enlist(this);
        }

        Invoke(running ? Hook.Enabled : Hook.Disabled);
    }

    private void Dispatch(Hook hook)
    {
        switch (hook)
        {
            case Hook.Created: OnCreated(); break;
            case Hook.Enabled: OnEnabled(); break;
            case Hook.Started: OnStarted(); break;
            case Hook.FixedStep: OnFixedStep(); break;
            case Hook.Update: OnUpdate(); break;
            case Hook.LateUpdate: OnLateUpdate(); break;
            case Hook.Disabled: OnDisabled(); break;
            case Hook.Destroyed: OnDestroyed(); break;
            case Hook.ParentChanged: OnParentChanged(); break;
            case Hook.FocusChanged: OnFocusChanged(App.HasFocus); break;
            case Hook.Quit: OnQuit(); break;
        }
    }
}

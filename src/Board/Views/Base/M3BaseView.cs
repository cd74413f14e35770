namespace Quillbrook.Board.Views;

/// <summary>
/// The base of whatever draws one element, bonus or blocker. It draws nothing itself: it gives all views one set of
/// operations, runs the tweens that they share, and turns the ends of clips into notices.
/// </summary>
public partial class M3BaseView : Component, IPoolable
{
    public const string EmptySpriteName = "empty-frame";

    public Node? additionalScaleContainer;

    /// <summary>Suppresses the selection pulse, the landing squash and the slide tilt.</summary>
    public bool disableTransformTweens;

    public bool disableColorTweens;

    /// <summary>The view's own shadow, switched by its container.</summary>
    public SpriteRenderer? shadowRenderer;

    /// <summary>The container's shadow.</summary>
    public Node? shadowTransform;

    protected bool canHaveShadow;

    private Vector2 currentPivot;
    private RestingLook? restingLook;

    /// <summary>What the selection pulse scales; the view's own node unless set.</summary>
    public Node scaleContainer
    {
        get => field ?? Node;
        set;
    }

    public Node CachedTransform => Node;

    /// <summary>A blocker that answers true hides the element under it.</summary>
    public virtual bool HidesElemViewOnBlockerStage => false;

    public virtual bool HaveShadow => false;

    public virtual Vector2 ShadowPosition => new(0.8f, -0.32f);

    public virtual string? ShadowSpriteName => null;

    public virtual bool HideShadowOnFall => false;

    public virtual Vector2 ShadowScale => Vector2.One;

    /// <summary>Resets the view before it is attached to a container or a cell, and leaves it inactive.</summary>
    public virtual void PreshowConfig()
    {
        _curAnimName = null;
        if (!scalesGenerated)
        {
            GenerateScales();
        }

        SetPivot(Vector2.Zero);
        scaleContainer.KillTweens();
        scaleContainer.ResetPlacement();
        Node.KillTweens();
        Node.LocalScale = Vector2.One;
        Node.LocalRotation = 0;
        Node.Active = false;
        UpdateShadowPosition();
    }

    public virtual void UpdateLives(int lives) { }

    public virtual void ShowBonusIcon(M3ElementKind bonus, bool isHorizontal) { }

    public virtual void SetTintColor(M3Color color, Color tint) { }

    public void SetShadowTrans(Node sTrans) => shadowTransform = sTrans;

    public void SetShadowActive(bool active) => canHaveShadow = active;

    public void UpdateShadowPosition()
    {
        shadowTransform?.LocalPosition = ShadowPosition;
        shadowTransform?.LocalScale = ShadowScale;
    }

    /// <summary>Makes the view larger by a fraction on each axis.</summary>
    public void SetAdditionalScale(Vector2 scale) => additionalScaleContainer?.LocalScale = Vector2.One + scale;

    /// <summary>Moves the point about which the view scales, leaving the drawing where it is.</summary>
    public void SetPivot(Vector2 vector)
    {
        var shift = vector - currentPivot;
        Node.LocalPosition += shift;
        scaleContainer.LocalPosition -= shift;
        currentPivot = vector;
    }

    /// <summary>Puts back the colours and pictures that the view was made with, whatever its last use did.</summary>
    public virtual void OnSpawned() => restingLook?.Restore();

    public virtual void OnDespawned()
    {
        ResetSortLayerToDefault();
        StopAnimating();
    }

    /// <summary>Runs once, when the view is created.</summary>
    protected virtual void AwakeOver() { }

    protected virtual void DestroyOver()
    {
        StopAnimating();
        Node.KillTweens();
    }

    /// <summary>Gathers the parts whose look is put back, so that the first take of a view cloned ahead need not.</summary>
    public virtual void OnClonedAhead() => restingLook = new RestingLook(Node);

    protected sealed override void OnCreated()
    {
        AwakeOver();

        // The look is read after the set-up, which may colour the parts or pick their pictures.
        if (restingLook is null)
        {
            restingLook = new RestingLook(Node);
        }
        else
        {
            restingLook.Capture();
        }
    }

    protected sealed override void OnDestroyed() => DestroyOver();

    private void StopAnimating()
    {
        KillScaleSequence();
        CancelClipWaiting();
        tweens.KillAll();
    }
}

using System.Collections;
using Seatwise.Engine.Runtime;
using Seatwise.Engine.Scheduling;

namespace Seatwise.Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. The runtime calls the lifecycle steps in the order written
/// at the top of <see cref="GameRuntime"/>: <see cref="Awake"/> once when the object is first active,
/// <see cref="OnEnable"/>/<see cref="OnDisable"/> each time it is shown or hidden, <see cref="Start"/>
/// once before the first <see cref="Update"/>, then <see cref="Update"/> and <see cref="LateUpdate"/>
/// every frame, and <see cref="OnDestroy"/> at the end of the frame its destruction was asked for.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public RectTransform RectTransform => SceneObject.RectTransform;

    /// <summary>The component's own switch, apart from its object being active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (SceneObject is null) return;
            if (value)
                SceneObject.Runtime.EnableIfLive(this);
            else
                SceneObject.Runtime.DisableComponent(this);
        }
    }

    /// <summary>Enabled, on an object active in a loaded scene, and not destroyed.</summary>
    public bool IsActiveAndEnabled => IsEnabledLive && !IsDestroyed;

    /// <summary>Destruction was asked for, of this component or its object (it takes effect at the end of the frame).</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True while this component exists and has not been asked to be destroyed.</summary>
    public bool IsAlive => !IsDestroyed && SceneObject is not null && SceneObject.IsAlive;

    public string Name => SceneObject.Name;

    internal bool IsAwake { get; set; }

    internal bool IsEnabledLive { get; set; }

    internal bool HasStarted { get; set; }

    internal bool HasRunDestroy { get; set; }

    internal void Attach(SceneObject owner) => SceneObject = owner;

    internal void MarkDestroyed() => IsDestroyed = true;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationFocus(bool focused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInParent<T>(includeInactive);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Calls this component's own method by name after a delay in scaled seconds.</summary>
    public void Invoke(string methodName, float delay) =>
        SceneObject.Runtime.DelayedCalls.Schedule(this, methodName, delay, -1);

    /// <summary>Calls a method by name after a delay, then every <paramref name="repeatRate"/> scaled seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        SceneObject.Runtime.DelayedCalls.Schedule(this, methodName, delay, repeatRate);

    /// <summary>Cancels every pending delayed call of that name on this component.</summary>
    public void CancelInvoke(string methodName) => SceneObject.Runtime.DelayedCalls.Cancel(this, methodName);

    /// <summary>Cancels every pending delayed call of this component.</summary>
    public void CancelInvoke() => SceneObject.Runtime.DelayedCalls.Cancel(this, null);

    /// <summary>True while a delayed call of that name is pending on this component.</summary>
    public bool IsInvoking(string methodName) => SceneObject.Runtime.DelayedCalls.IsPending(this, methodName);

    /// <summary>Starts a timed routine; it runs at once up to its first wait.</summary>
    public Routine StartCoroutine(IEnumerator routine) => SceneObject.Runtime.Routines.Start(this, routine);

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    public void StopAllCoroutines() => SceneObject.Runtime.Routines.StopAllOf(this);

    /// <summary>Destroys an object at the end of this frame.</summary>
    public static void Destroy(SceneObject? target)
    {
        if (target is not null && target.IsAlive) target.Runtime.Destroy(target);
    }

    /// <summary>Destroys an object after a delay in scaled seconds.</summary>
    public static void Destroy(SceneObject? target, float delay)
    {
        if (target is not null && target.IsAlive) target.Runtime.DestroyLater(target, delay);
    }

    /// <summary>Destroys a single component at the end of this frame.</summary>
    public static void Destroy(Component? target)
    {
        if (target is not null && target.IsAlive) target.SceneObject.Runtime.Destroy(target);
    }

    /// <summary>Keeps a root object (and its tree) across scene changes.</summary>
    public static void DontDestroyOnLoad(SceneObject target) => target.Runtime.Scenes.KeepAcrossLoads(target);

    /// <summary>Builds a copy of a template under a parent, keeping the template's local placement.</summary>
    public static SceneObject Instantiate(Template template, Transform? parent) => template.Instantiate(parent);

    public override string ToString() => $"{SceneObject?.Name} ({GetType().Name})";
}

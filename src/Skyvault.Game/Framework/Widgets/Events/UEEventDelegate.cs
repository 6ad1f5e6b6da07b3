using System.Reflection;

namespace Skyvault.Game;

/// <summary>Something to call: a callback, or a method by its name on the components of an object.</summary>
public sealed partial class UEEventDelegate
{
    /// <summary>Leaves its list after it has run once.</summary>
    public bool oneShot;

    private Component? mTarget;
    private string? mMethodName;
    private Callback? mCachedCallback;

    public UEEventDelegate() { }

    public UEEventDelegate(Callback? call) => Set(call);

    public UEEventDelegate(Component? target, string? methodName) => Set(target, methodName);

    public delegate void Callback();

    public Component? target
    {
        get => mTarget is { IsDestroyed: false } ? mTarget : null;
        set => Set(value, mMethodName);
    }

    public string? methodName
    {
        get => mMethodName;
        set => Set(mTarget, value);
    }

    /// <summary>Kept and copied with the reference, but never passed to the call.</summary>
    public Parameter[]? parameters { get; set; }

    public bool isValid => mCachedCallback != null || NamesMethod;
    public bool isEnabled => mCachedCallback != null || target is { Enabled: true };

    private bool NamesMethod => target != null && !string.IsNullOrEmpty(mMethodName);

    public static bool IsValid(Callback? callback) => callback != null;

    public void Set(Callback? call)
    {
        Clear();
        mCachedCallback = call;
    }

    public void Set(Component? target, string? methodName)
    {
        Clear();
        mTarget = target;
        mMethodName = methodName;
    }

    public void Clear()
    {
        mTarget = null;
        mMethodName = null;
        mCachedCallback = null;
        parameters = null;
    }

    /// <summary>False when there is nothing to call. A name that no component answers to is no error.</summary>
    public bool Execute()
    {
        if (!isValid)
            return false;
        if (mCachedCallback != null)
            mCachedCallback();
        else
            CallByName(mTarget!.Object, mMethodName!);
        return true;
    }

    public override bool Equals(object? obj) => obj switch
    {
        null => !isValid,
        Callback callback => callback.Equals(mCachedCallback),
        UEEventDelegate other => mTarget == other.mTarget && mMethodName == other.mMethodName,
        _ => false,
    };

    // Everything that Equals compares can change, so no two references can be told apart by hash.
    public override int GetHashCode() => "EventDelegate".GetHashCode();

    public override string? ToString() =>
        target != null ? $"{target.GetType().Name}/{(NamesMethod ? mMethodName : "[delegate]")}"
        : mCachedCallback != null ? "[delegate]"
        : null;

    private static void CallByName(SceneObject receiver, string name)
    {
        const BindingFlags AnyInstanceMethod = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var component in receiver.GetAllInChildren<Component>())
        {
            if (component.Object == receiver)
                component.GetType().GetMethod(name, AnyInstanceMethod, [])?.Invoke(component, null);
        }
    }

    /// <summary>A value, or an object with the name of one of its fields.</summary>
    public sealed class Parameter
    {
        public INode? obj;
        public string? field;

        private readonly object? mValue;

        public Parameter() { }

        public Parameter(INode? obj, string? field) => (this.obj, this.field) = (obj, field);

        public Parameter(object? val) => mValue = val;

        public object? value => mValue ?? obj;
        public Type type => mValue?.GetType() ?? typeof(void);
    }
}

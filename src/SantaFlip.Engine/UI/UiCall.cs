using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.UI;

/// <summary>
/// A call that scene data binds to a control: the public method of that name on the target
/// object's components, with a fixed argument, or (PassValue) with the control's new value as
/// its float argument. The method is found on first use.
/// </summary>
public sealed class UiCall
{
    /// <summary>The target.</summary>
    public GameObject? Target;
    /// <summary>The method.</summary>
    public string Method = "";
    /// <summary>The argument.</summary>
    public MethodArgument Argument;

    /// <summary>Sliders: call Method(float) with the new value instead of Argument.</summary>
    public bool PassValue;

    private MethodInvoker? _invoker;
    private GameObject? _boundTo;

    /// <summary>Makes a new ui call.</summary>
    public UiCall() { }

    /// <summary>Makes a new ui call.</summary>
    public UiCall(GameObject target, string method, MethodArgument argument = default)
    {
        Target = target;
        Method = method;
        Argument = argument;
    }

    /// <summary>Makes the call now with its fixed argument; what names the caller in a log line if the method is missing.</summary>
    public void Invoke(string what) => Invoke(0f, what);

    internal void Invoke(float value, string what)
    {
        if (Target == null || Target.IsDestroyed || Method.Length == 0) return;
        if (_invoker == null || !ReferenceEquals(_boundTo, Target))
        {
            _boundTo = Target;
            _invoker = NamedMethodBinder.Bind(Target, Method, PassValue ? ArgumentKind.Float : Argument.Kind, what);
        }
        if (PassValue) _invoker.Invoke(MethodArgument.Of(value), what);
        else _invoker.Invoke(Argument, what);
    }
}

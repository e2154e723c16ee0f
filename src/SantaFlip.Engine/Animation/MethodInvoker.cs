using SantaFlip.Engine.Objects;

namespace SantaFlip.Engine.Animation;

/// <summary>
/// A method called by name, bound once to the components of one object that have it. Invoking
/// goes through typed delegates, so it allocates nothing.
/// </summary>
internal sealed class MethodInvoker
{
    private readonly Component[] _targets;
    private readonly Delegate[] _calls;

    internal static readonly MethodInvoker Empty = new(Array.Empty<Component>(), Array.Empty<Delegate>(), ArgumentKind.None, "");

    internal MethodInvoker(Component[] targets, Delegate[] calls, ArgumentKind kind, string method)
    {
        _targets = targets;
        _calls = calls;
        Kind = kind;
        Method = method;
    }

    public ArgumentKind Kind { get; }
    public string Method { get; }
    public int TargetCount => _calls.Length;

    /// <summary>Calls every bound method; an exception is logged against its component (what names the caller) and the rest still run.</summary>
    public void Invoke(in MethodArgument arg, string what)
    {
        for (int i = 0; i < _calls.Length; i++)
        {
            var c = _targets[i];
            if (c.IsDestroyed) continue;
            try
            {
                switch (Kind)
                {
                    case ArgumentKind.None: ((Action)_calls[i])(); break;
                    case ArgumentKind.Int: ((Action<int>)_calls[i])(arg.Int); break;
                    case ArgumentKind.Float: ((Action<float>)_calls[i])(arg.Float); break;
                    case ArgumentKind.String: ((Action<string?>)_calls[i])(arg.String); break;
                    case ArgumentKind.Bool: ((Action<bool>)_calls[i])(arg.Bool); break;
                }
            }
            catch (Exception e)
            {
                c.World.ReportException(c, $"{what} {Method}", e);
            }
        }
    }
}

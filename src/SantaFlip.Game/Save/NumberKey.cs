using System.Runtime.CompilerServices;
using SantaFlip.Engine.Storage;

namespace SantaFlip.Game.Save;

/// <summary>
/// A saved 32-bit integer or single-precision float, protected or plain. <c>IntKey</c> and
/// <c>FloatKey</c> are this type for int and float (see the project's global usings).
/// </summary>
/// <typeparam name="T">int or float; any other type is refused when the key is made.</typeparam>
public sealed class NumberKey<T> : SavedKey where T : unmanaged
{
    internal NumberKey(string name, KeyStore store, T defaultValue) : base(name, store)
    {
        if (typeof(T) != typeof(int) && typeof(T) != typeof(float))
            throw new NotSupportedException($"a saved number is an int or a float, not {typeof(T).Name}");
        Default = defaultValue;
    }

    /// <summary>What a reader gets when the key is absent or, if protected, fails its check.</summary>
    public T Default { get; }

    /// <inheritdoc/>
    public override string TypeName => typeof(T) == typeof(int) ? "int" : "float";

    /// <inheritdoc/>
    public override string DefaultText => Default.ToString() ?? "";

    /// <summary>The saved value, or <see cref="Default"/>.</summary>
    public T Get(IPreferenceStore prefs) => Get(prefs, Default);

    /// <summary>Read with another default, for the few readers that pass one of their own.</summary>
    public T Get(IPreferenceStore prefs, T defaultValue)
    {
        bool guarded = Store == KeyStore.Protected;
        if (typeof(T) == typeof(int))
        {
            int d = Unsafe.As<T, int>(ref defaultValue);
            int v = guarded ? PLSCSBUILD.GetInt(prefs, Name, d) : prefs.GetInt(Name, d);
            return Unsafe.As<int, T>(ref v);
        }
        float fd = Unsafe.As<T, float>(ref defaultValue);
        float f = guarded ? PLSCSBUILD.GetFloat(prefs, Name, fd) : prefs.GetFloat(Name, fd);
        return Unsafe.As<float, T>(ref f);
    }

    /// <summary>Saves value under the key.</summary>
    public void Set(IPreferenceStore prefs, T value)
    {
        bool guarded = Store == KeyStore.Protected;
        if (typeof(T) == typeof(int))
        {
            int v = Unsafe.As<T, int>(ref value);
            if (guarded) PLSCSBUILD.SetInt(prefs, Name, v);
            else prefs.SetInt(Name, v);
            return;
        }
        float f = Unsafe.As<T, float>(ref value);
        if (guarded) PLSCSBUILD.SetFloat(prefs, Name, f);
        else prefs.SetFloat(Name, f);
    }

    /// <summary>True when the key is there (and, if protected, passes its check).</summary>
    public bool Has(IPreferenceStore prefs) =>
        Store == KeyStore.Protected ? PLSCSBUILD.HasKey(prefs, Name) : prefs.HasKey(Name);

    /// <summary>Removes the key (and, if protected, its check).</summary>
    public void Delete(IPreferenceStore prefs)
    {
        if (Store == KeyStore.Protected) PLSCSBUILD.DeleteKey(prefs, Name);
        else prefs.DeleteKey(Name);
    }
}

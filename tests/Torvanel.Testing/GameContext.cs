using System.Reflection;
using System.Runtime.Loader;
using System.Text.Json.Serialization.Metadata;

namespace Torvanel.Testing;

/// <summary>
/// A fresh copy of the game's assembly, so that every launch starts with fresh statics as a new process would.
/// Engine, Model and Server hold no mutable statics and are shared.
/// </summary>
internal sealed class GameContext() : AssemblyLoadContext("Game", isCollectible: true)
{
    private const string GameAssembly = "Torvanel.Game";
    private const BindingFlags AllFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Dictionary<Assembly, Assembly> copies = [];

    public bool IsUnloaded { get; private set; }

    public void Release()
    {
        IsUnloaded = true;
        copies.Clear();
        Unload();

        // The serialiser keeps its field accessors process-wide, and through them this copy with all its pictures.
        typeof(DefaultJsonTypeInfoResolver).GetMethod("ClearMemberAccessorCaches", BindingFlags.Static | BindingFlags.NonPublic)?.Invoke(null, null);
    }

    /// <summary>Calls the twin of a lambda, compiled against this copy of the game, with the values that the lambda captured.</summary>
    public object? Call(Delegate lambda)
    {
        var method = (MethodInfo)Twin(lambda.Method.Module.Assembly).ManifestModule.ResolveMethod(lambda.Method.MetadataToken)!;
        return method.Invoke(lambda.Target is null ? null : TwinOf(lambda.Target), BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    protected override Assembly? Load(AssemblyName name) =>
        name.Name == GameAssembly ? Twin(Default.LoadFromAssemblyName(name)) : null;

    private Assembly Twin(Assembly original)
    {
        if (!copies.TryGetValue(original, out var copy))
            copies[original] = copy = LoadFromAssemblyPath(original.Location);

        return copy;
    }

    private object TwinOf(object closure)
    {
        var type = closure.GetType();
        var twinType = Twin(type.Assembly).GetType(type.FullName!, throwOnError: true)!;
        var twin = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(twinType);
        foreach (var field in type.GetFields(AllFields))
        {
            var twinField = twinType.GetField(field.Name, AllFields)!;
            var value = field.GetValue(closure);
            if (twinField.FieldType.IsInstanceOfType(value))
                twinField.SetValue(twin, value);
            else if (twinField.FieldType.IsEnum)
                twinField.SetValue(twin, Enum.ToObject(twinField.FieldType, Convert.ToInt64(value)));
            else if (value is not (null or Delegate) && value.GetType().Assembly == type.Assembly)
                twinField.SetValue(twin, TwinOf(value));
        }

        return twin;
    }
}

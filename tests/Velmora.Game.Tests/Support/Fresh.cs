using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Velmora.Game.Tests;

/// <summary>
/// Runs a lambda against a newly loaded copy of the game, whose static state is as at the start of a process. Two runs make a restart.
/// The lambda may read and write captured variables of any type but the game's own classes; the engine's types are shared.
/// </summary>
public static class Fresh
{
    const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Run(Action body) => Invoke(body);

    public static T Run<T>(Func<T> body) => (T)Invoke(body)!;

    static object? Invoke(Delegate body)
    {
        var context = new GameContext();
        var module = context.LoadFromAssemblyName(body.Method.Module.Assembly.GetName()).ManifestModule;
        var method = module.ResolveMethod(body.Method.MetadataToken)!;
        var target = body.Target is null ? null : RuntimeHelpers.GetUninitializedObject(method.DeclaringType!);

        CopyFields(body.Target, target);
        var result = method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, null, null);
        CopyFields(target, body.Target);
        return result;
    }

    static void CopyFields(object? from, object? to)
    {
        foreach (var source in from?.GetType().GetFields(InstanceFields) ?? [])
        {
            var destination = to!.GetType().GetField(source.Name, InstanceFields)!;
            if (source.GetValue(from) is { } value)
                destination.SetValue(to, Carry(value, destination.FieldType, destination.GetValue(to)));
        }
    }

    /// <summary>A value as the other side can hold it. Test instances and outer closures are mirrored; the game's objects stay behind.</summary>
    static object? Carry(object value, Type type, object? present)
    {
        if (type.IsInstanceOfType(value))
            return value;
        if (type.IsEnum)
            return Enum.ToObject(type, value);
        if (value is Delegate || type.IsAbstract || type.Assembly.GetName().Name?.EndsWith("Tests", StringComparison.Ordinal) != true)
            return present;

        var mirror = present ?? RuntimeHelpers.GetUninitializedObject(type);
        CopyFields(value, mirror);
        return mirror;
    }

    sealed class GameContext : AssemblyLoadContext
    {
        protected override Assembly? Load(AssemblyName assembly) =>
            assembly.Name is { } name and not "Velmora.Engine" && name.StartsWith("Velmora", StringComparison.Ordinal)
                ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, $"{name}.dll"))
                : null;
    }
}

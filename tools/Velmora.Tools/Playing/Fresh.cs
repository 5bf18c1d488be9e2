using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Velmora.Tools;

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

    /// <summary>A value as the other side can hold it. Objects of tests and tools are mirrored; the game's objects stay behind.</summary>
    static object? Carry(object value, Type type, object? present)
    {
        if (type.IsInstanceOfType(value))
            return value;
        if (type.IsEnum)
            return Enum.ToObject(type, value);
        if (value is Delegate || type.IsAbstract || !IsMirrored(type.Assembly.GetName().Name))
            return present;

        var mirror = present ?? RuntimeHelpers.GetUninitializedObject(type);
        CopyFields(value, mirror);
        return mirror;
    }

    static bool IsMirrored(string? assembly) => assembly is not "Velmora.Game" && IsReloaded(assembly);

    static bool IsReloaded(string? assembly) =>
        assembly is not (null or "Velmora.Engine") && assembly.StartsWith("Velmora", StringComparison.Ordinal);

    sealed class GameContext : AssemblyLoadContext
    {
        protected override Assembly? Load(AssemblyName assembly) =>
            IsReloaded(assembly.Name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, $"{assembly.Name}.dll")) : null;
    }
}

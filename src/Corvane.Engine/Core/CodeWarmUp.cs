using System.Reflection;
using System.Runtime.CompilerServices;

namespace Corvane.Engine.Core;

/// <summary>
/// Compiles code before it first runs, on a thread of its own: a method's first call is otherwise compiled on the
/// thread that makes it, and a dozen of them in one frame make that frame miss its place.
/// </summary>
public static class CodeWarmUp
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The engine's own calls into the drawing library, each of which builds its stub at its first call.</summary>
    public static IReadOnlyList<Type> NativeDrawing { get; } = [typeof(Rendering.SkiaNative)];

    /// <summary>As <see cref="Prepare"/>, in the background.</summary>
    /// <returns>How many methods it compiled, once all are; it never fails.</returns>
    public static Task<int> InBackground(IReadOnlyList<Type> types) => Task.Factory.StartNew(
        () => Prepare(types),
        CancellationToken.None,
        TaskCreationOptions.LongRunning,
        TaskScheduler.Default);

    /// <summary>
    /// Compiles every method of <paramref name="types"/>, of the types nested in them and of the generic types over
    /// values that their fields hold (a list of a value type has code of its own, where a list of objects shares the
    /// library's); returns how many methods it compiled.
    /// </summary>
    public static int Prepare(IEnumerable<Type> types)
    {
        ArgumentNullException.ThrowIfNull(types);
        var seen = new HashSet<Type>();
        var prepared = 0;
        foreach (var type in types)
        {
            prepared += PrepareType(type, seen, withFields: true);
        }

        return prepared;
    }

    private static int PrepareType(Type type, HashSet<Type> seen, bool withFields)
    {
        // An open generic type has no code until it is given its arguments.
        if (type.ContainsGenericParameters || !seen.Add(type))
        {
            return 0;
        }

        var prepared = 0;
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (HasCode(method) && TryPrepare(method))
            {
                prepared++;
            }
        }

        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
        {
            prepared += PrepareType(nested, seen, withFields);
        }

        if (withFields)
        {
            foreach (var field in type.GetFields(Declared))
            {
                if (field.FieldType.IsConstructedGenericType && field.FieldType.GenericTypeArguments.Any(argument => argument.IsValueType))
                {
                    prepared += PrepareType(field.FieldType, seen, withFields: false);
                }
            }
        }

        return prepared;
    }

    // Abstract methods and a delegate's own methods have no code to compile; a generic method needs its arguments.
    private static bool HasCode(MethodBase method) =>
        !method.IsAbstract && !method.ContainsGenericParameters && (method.MethodImplementationFlags & MethodImplAttributes.Runtime) == 0;

    private static bool TryPrepare(MethodBase method)
    {
        try
        {
            // Asks for the method's entry point first: until one exists, a virtual method is not compiled ahead.
            method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
#pragma warning disable CA1031 // whatever stops one method ahead of time, the rest are still compiled
        catch (Exception e)
#pragma warning restore CA1031
        {
            // Compiled at its first call instead, as it would have been.
            Log.Debug($"warm-up: {method.DeclaringType?.Name}.{method.Name} left to its first call: {e.Message}");
            return false;
        }
    }
}

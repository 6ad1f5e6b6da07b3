using System.Reflection;
using System.Runtime.Loader;
using System.Text.Json;

namespace Skyvault.Harness;

/// <summary>
/// An <see cref="OnlinePlayer"/> with an engine and managers of its own. They are static, so it runs in a second copy of
/// their assemblies, to which this passes each call. The room service and the server exist once.
/// </summary>
public class SecondGame : DispatchProxy
{
    // One for the life of the process, so that the game is compiled only once more.
    private static readonly Type PlayerType =
        new Copies().LoadFromAssemblyName(typeof(OnlinePlayer).Assembly.GetName()).GetType(typeof(OnlinePlayer).FullName!)!;

    private object player = null!;

    public static IOnlinePlayer Start(string name, Uri server, int seed)
    {
        var proxy = Create<IOnlinePlayer, SecondGame>();
        ((SecondGame)proxy).player = Activator.CreateInstance(PlayerType, name, server, seed)!;
        return proxy;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        var method = PlayerType.GetMethod(targetMethod!.Name)!;
        object?[] arguments = [.. method.GetParameters().Select(wanted => Carry(args![wanted.Position], wanted.ParameterType))];
        return Carry(method.Invoke(player, BindingFlags.DoNotWrapExceptions, null, arguments, null), targetMethod.ReturnType);
    }

    /// <summary>A value of a type that exists twice is rebuilt as the other side's.</summary>
    private static object? Carry(object? value, Type type) =>
        value == null || type.IsInstanceOfType(value) ? value : JsonSerializer.Deserialize(JsonSerializer.Serialize(value), type);

    private sealed class Copies() : AssemblyLoadContext(nameof(SecondGame))
    {
        private static readonly Assembly[] Originals =
            [typeof(App).Assembly, typeof(SkyvaultGame).Assembly, typeof(OnlinePlayer).Assembly];

        protected override Assembly? Load(AssemblyName name) =>
            Array.Find(Originals, original => original.GetName().Name == name.Name) is { } own
                ? LoadFromAssemblyPath(own.Location)
                : null;
    }
}

using System.Reflection;
using System.Runtime.Loader;
using VlogClicker.State;
using VlogClicker.Tests.Support;

namespace VlogClicker.Tests;

/// <summary>Statics live as long as the process; one reset must bring every one of them back.</summary>
[Collection(GameCollection.Name)]
public class ProcessStateTests
{
    private static IEnumerable<FieldInfo> MutableStatics(Assembly game) =>
        game.GetTypes()
            // The game's own types only: tools that instrument the assembly add statics of their own.
            .Where(t => t.Namespace?.StartsWith("VlogClicker", StringComparison.Ordinal) == true)
            .Where(t => !t.Name.Contains('<', StringComparison.Ordinal) && !t.IsGenericTypeDefinition)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsInitOnly && !f.Name.Contains('<', StringComparison.Ordinal));

    private static object? Other(Type type, object? value) => value switch
    {
        bool b => !b,
        int i => i + 7919,
        float x => x + 12.5f,
        string s => s + "changed",
        null when type == typeof(string) => "changed",
        null when type == typeof(DateTime?) => new DateTime(2026, 1, 2),
        DateTime d => d.AddDays(1),
        // Any other optional value (a cache): its type's default stands in for something kept.
        null when Nullable.GetUnderlyingType(type) is { } inner => Activator.CreateInstance(inner),
        not null when Nullable.GetUnderlyingType(type) != null => null,
        _ when type.IsClass && type.GetConstructor(Type.EmptyTypes) != null => Activator.CreateInstance(type),
        _ => throw new InvalidOperationException($"no other value for a {type.Name}; teach the test"),
    };

    [Fact]
    public void The_reset_brings_every_mutable_static_back_to_its_value_at_process_start()
    {
        // A second copy of the game library, never touched, shows what each static holds when a process starts.
        var fresh = new AssemblyLoadContext("fresh", isCollectible: true);
        try
        {
            var pristine = fresh.LoadFromAssemblyPath(typeof(Score).Assembly.Location);
            var atStart = MutableStatics(pristine).ToDictionary(f => f.DeclaringType!.FullName + "." + f.Name, f => f.GetValue(null));
            var live = MutableStatics(typeof(Score).Assembly).ToList();
            Assert.Equal(atStart.Keys.Order(), live.Select(f => f.DeclaringType!.FullName + "." + f.Name).Order());

            foreach (var f in live) f.SetValue(null, Other(f.FieldType, f.GetValue(null)));
            ProcessState.Reset();

            var wrong = live.Where(f => !Equals(f.GetValue(null), atStart[f.DeclaringType!.FullName + "." + f.Name]))
                .Select(f => $"{f.DeclaringType!.Name}.{f.Name}");
            Assert.Empty(wrong);
        }
        finally
        {
            fresh.Unload();
        }
    }
}

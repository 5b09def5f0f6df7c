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

    private static IEnumerable<FieldInfo> GameStatics() =>
        typeof(Score).Assembly.GetTypes()
            .Where(t => t.Namespace?.StartsWith("VlogClicker", StringComparison.Ordinal) == true && !t.Name.Contains('<', StringComparison.Ordinal))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral);

    private static string NameOf(FieldInfo f) => $"{f.DeclaringType!.Name}.{f.Name}";

    // A fixed table is a constant; a fixed holder whose members are written (a record kept for the process) is a fact.
    private static bool Holder(FieldInfo f) =>
        f.FieldType.Namespace?.StartsWith("VlogClicker", StringComparison.Ordinal) == true && !f.FieldType.IsSubclassOf(typeof(ProcessRows.Row))
        && f.FieldType.GetFields(BindingFlags.Instance | BindingFlags.Public).Any(m => !m.IsInitOnly);

    // Holders no row needs to reach: the frame of no input, which nothing writes.
    private static readonly string[] Constants = ["Engine.NoInput"];

    [Fact]
    public void Every_static_that_can_change_is_reached_by_a_row_of_the_process_reset()
    {
        // Fields of properties with their own setter count too: the reset test above cannot set them.
        var facts = GameStatics().Where(f => !f.IsInitOnly || Holder(f)).Select(NameOf);
        var reached = ProcessRows.All.SelectMany(r => r.Fields).Select(NameOf).ToHashSet();
        var unreached = facts.Where(f => !reached.Contains(f) && !Constants.Contains(f)).ToList();
        Assert.Equal([], unreached);
        Assert.All(Constants, c => Assert.Contains(c, GameStatics().Select(NameOf)));

        // A row declared beside its owner (a setting, say) but left out of the reset's table.
        var rows = GameStatics().Where(f => f.IsInitOnly).SelectMany(f => f.GetValue(null) switch
        {
            ProcessRows.Row r => [(NameOf(f), r)],
            IEnumerable<ProcessRows.Row> list => list.Select(r => (NameOf(f), r)),
            _ => [],
        });
        Assert.Equal([], rows.Where(r => !ProcessRows.All.Contains(r.r)).Select(r => $"{r.Item1}: {r.r.Name}"));
        Assert.Equal(ProcessRows.All.Count, ProcessRows.All.Select(r => r.Name).Distinct().Count());
    }
}

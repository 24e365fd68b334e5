/*
 * Damages a real package and a real screen description in 120 seeded ways each and checks that the
 * kit copes. Packages go to one ZipHandler in a single world, while each description gets a world
 * of its own, where it is shown, dragged, tapped and rendered. Mutate changes one node, chosen
 * from the list that Collect gathers. The seed alone decides all changes, so the number in a
 * failure message is enough to repeat a description.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text.Json.Nodes;
using Brolt.Kit.DynamicView;
using static Brolt.Kit.DynamicView.DynamicViewSceneManager;

#pragma warning disable CA5394 // seeded on purpose: a failing mutation is made again from its seed

namespace Corvane.Kits.Tests.Screens;

/// <summary>Seeded mutations of the real package and of a real description: none may crash, hang or write outside the data folder.</summary>
[Collection(AppState.Collection)]
public sealed class MutationTests
{
    private const int Seeds = 120;

    // What a bad description may log; anything else is a fault of the kit.
    private static readonly string[] Expected = ["malformed", "Video not found", "Underline for multi-line", "no description"];

    [Fact]
    public void Mutated_packages_install_or_are_refused_and_stay_inside_the_data_folder()
    {
        // The data folder is the only thing inside this root, so a file written beside it is easy
        // to spot.
        var root = Directory.CreateTempSubdirectory("corvane-mutations-").FullName;
        using var world = new ScreensWorld(dataPath: Path.Combine(root, "data"));
        var package = Convert.FromBase64String(ScreensWorld.BuiltInConfig().DefaultZip);
        var handler = world.Manager.Object.GetComponent<ZipHandler>()!;
        for (var seed = 0; seed < Seeds; seed++)
        {
            var random = new Random(seed);
            var bytes = (byte[])package.Clone();
            // The upper bound is exclusive, so each package gets 1 to 11 changes, one on top of
            // the other.
            for (var i = random.Next(1, 12); i > 0; i--)
            {
                switch (random.Next(3))
                {
                    case 0:
                        bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                        break;
                    case 1:
                        // Keeps at least one byte: a package of 100 bytes is cut to between 1 and
                        // 99.
                        bytes = bytes[..random.Next(1, bytes.Length)];
                        break;
                    default:
                        var at = random.Next(bytes.Length);
                        // Flips a single bit, so unlike the random byte above this always changes
                        // the value.
                        bytes[at] ^= (byte)(1 << random.Next(8));
                        break;
                }
            }

            // The result is ignored because installing and refusing are both fine; an exception
            // would fail the test.
            handler.ExtractDynamicViewZip(bytes, "en-US", "US");
            Assert.Equal([world.DataPath], Directory.GetFileSystemEntries(root));
        }

        // After all the damaged packages the same handler must still install the intact one.
        Assert.True(handler.ExtractDynamicViewZip(package, "en-US", "US"));
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void Mutated_descriptions_build_or_close_and_never_hold_the_frame()
    {
        var original = JsonNode.Parse(BuiltInOnboarding())!;
        for (var seed = 0; seed < Seeds; seed++)
        {
            var random = new Random(seed);
            var mutated = original.DeepClone();
            for (var i = random.Next(1, 6); i > 0; i--)
            {
                Mutate(mutated, random);
            }

            // About one description in eight is also cut off somewhere, to test broken text as
            // well as odd values.
            var text = random.Next(8) == 0 ? Chop(mutated.ToJsonString(), random) : mutated.ToJsonString();
            using var world = new ScreensWorld(config: TestPackages.Config(TestPackages.Single(("onboarding", text))));
            var watch = Stopwatch.StartNew();
            var shown = false;
            // Subscribed before DisplayView so that the event cannot be missed.
            world.Manager.OnDisplayingOnboarding += () => shown = true;
            world.Manager.DisplayView(DynamicViewType.Onboarding, "TEST", null);
            Assert.True(world.Host.RunUntil(() => shown, 5));
            world.Host.RunFrames(30);
            var screen = world.Top;
            // Null when the kit has already closed the screen, which is an allowed outcome.
            if (screen is not null)
            {
                var size = world.World.Screen;
                // Swipes left from 80% to 10% of the width, for example from 1536 to 192 on a
                // screen 1920 wide, and then taps, so that input reaches the mutated views.
                world.Host.Drag(new Vector2(size.Width * 0.8f, size.Height * 0.5f), new Vector2(size.Width * 0.1f, size.Height * 0.5f));
                world.Host.Tap(new Vector2(size.Width * 0.62f, size.Height * 0.75f));
                world.Host.RunFrames(60);
                using var frame = world.Host.Render();
                world.Manager.UnloadAllScenes();
            }

            world.Host.RunFrames(2);
            // Holds on both paths, whether the kit closed the screen or the test unloaded it.
            Assert.Empty(world.Manager.ViewStack);
            Assert.All(world.Errors, e => Assert.True(Expected.Any(e.Contains), $"seed {seed}: {e}"));
            // Measured in real time, because a frame that is held up would not show in the stepped
            // clock.
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), $"seed {seed} took {watch.Elapsed}");
        }
    }

    /// <summary>
    /// Takes the description from a short-lived world with the default configuration.
    /// </summary>
    private static string BuiltInOnboarding()
    {
        using var world = new ScreensWorld();
        return world.Manager.OnboardingConfig!;
    }

    private static string Chop(string text, Random random) => text[..random.Next(1, text.Length)];

    // One change somewhere in the document: a value of another kind or size, a member gone, or an array emptied.
    private static void Mutate(JsonNode root, Random random)
    {
        var nodes = new List<JsonNode>();
        Collect(root, nodes);
        // The list leaves out the root, so the target has a parent in which it can be replaced.
        var target = nodes[random.Next(nodes.Count)];
        JsonNode?[] replacements =
        [
            JsonValue.Create(1e30f), JsonValue.Create(-1e30f), JsonValue.Create(0), JsonValue.Create(-1), JsonValue.Create(float.Epsilon),
            JsonValue.Create("#GGGGGG"), JsonValue.Create(string.Empty), JsonValue.Create(new string('x', 2000)), null, JsonValue.Create(true),
            new JsonArray(), new JsonObject(), JsonValue.Create("fadeIn"), JsonValue.Create("../../x"),
        ];
        switch (target.Parent)
        {
            case JsonObject parent:
                // Nodes are compared by reference, so this finds the target itself and not another
                // member with an equal value.
                var name = parent.First(p => p.Value == target).Key;
                // One time in four the member is removed; otherwise it gets a replacement, which
                // may be a JSON null.
                if (random.Next(4) == 0)
                {
                    parent.Remove(name);
                }
                else
                {
                    parent[name] = replacements[random.Next(replacements.Length)]?.DeepClone();
                }

                break;
            case JsonArray array:
                var index = array.IndexOf(target);
                if (random.Next(4) == 0)
                {
                    array.RemoveAt(index);
                }
                else
                {
                    array[index] = replacements[random.Next(replacements.Length)]?.DeepClone();
                }

                break;
        }
    }

    private static void Collect(JsonNode node, List<JsonNode> nodes)
    {
        // The root has no parent and is left out, but its children are still visited.
        if (node.Parent is not null)
        {
            nodes.Add(node);
        }

        switch (node)
        {
            case JsonObject o:
                foreach (var (_, value) in o.ToList())
                {
                    // A JSON null appears as a null reference with no node to collect, so it is
                    // never chosen as a target.
                    if (value is not null)
                    {
                        Collect(value, nodes);
                    }
                }

                break;
            case JsonArray a:
                foreach (var value in a.ToList())
                {
                    if (value is not null)
                    {
                        Collect(value, nodes);
                    }
                }

                break;
        }
    }
}

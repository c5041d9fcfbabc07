/*
 * Plays the chosen routes in order against one window and one Guide, which gathers the findings
 * and the pictures for the sheet. Run checks the arguments, turns names into route types and plays
 * each. Then come the check for missed screens, made only when no route was named, the sheet, and
 * the findings on the error stream. The exit code is 0 only when there are no findings.
 */
using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Desktop.Windowing;
using Orvane.Testing;

namespace Orvane.Workbench.Tour;

internal static class TourCommand
{
    public static Command Command { get; } =
        new(
            "tour",
            "Plays through the game in its window, and saves a PNG of every screen and popup.",
            """
            DIR [ROUTE...] [OPTIONS]

            A route is a class in Tour/Routes, such as Menus; without any, all are played. The tour fails if a route
            does, if a text does not fit, or if the whole tour misses a screen or popup.

              --language CODE   the game's language (default en)
              --sheet FILE      also put all the pictures on one page
            """,
            Run
        );

    static int Run(Arguments arguments)
    {
        var (language, sheet) = (arguments.Text("--language") ?? "en", arguments.Text("--sheet"));
        if (!TextTables.Codes.Contains(language))
            throw new UsageException($"The languages are {string.Join(", ", TextTables.Codes)}.");
        if (arguments.Rest() is not [var folder, .. var names])
            throw new UsageException("Name a folder for the pictures.");
        // Names are resolved before the window opens, so a mistyped route fails at once.
        var routes = Choose(names);

        using var window = new GameWindow();
        var guide = new Guide(window, Path.GetFullPath(folder), language);
        foreach (var route in routes)
            Play(route, guide);

        // The preloading screen has nothing on it.
        if (names is [])
            guide.Findings.AddRange(
                guide.Unseen.Except([GameScreenType.Preloading]).Select(type => $"No stop shows {type}.")
            );
        if (sheet is not null && guide.Sheet.Count > 0)
            guide.Sheet.Save(sheet);
        guide.Findings.ForEach(Console.Error.WriteLine);
        return guide.Findings.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Finds routes by reflection, so a new class that implements IRoute joins without being
    /// listed. Unnamed, they play sorted by class name; named, in the order given, and a repeated
    /// name plays again.
    /// </summary>
    static List<Type> Choose(string[] names)
    {
        var all = typeof(IRoute)
            .Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IRoute)))
            .OrderBy(type => type.Name)
            .ToList();
        return names is [] ? all : [.. names.Select(Named)];

        Type Named(string name) =>
            all.Find(type => type.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
            ?? throw new UsageException($"The routes are {string.Join(", ", all.Select(type => type.Name))}.");
    }

    /// <summary>
    /// A driver failure becomes a finding, so later routes still play; other exceptions end the
    /// tour.
    /// </summary>
    static void Play(Type route, Guide guide)
    {
        try
        {
            ((IRoute)Activator.CreateInstance(route)!).Play(guide);
        }
        catch (GameDriverException failure)
        {
            guide.Findings.Add($"{route.Name}: {failure.Message}");
        }
    }
}

/*
 * Runs just enough of the game, behind a hidden window, to draw chosen content into a PNG file.
 * Run reads the options, sets up the world and its surroundings, and passes the names to
 * Photograph. There ContentPath finds the object behind each name, Subjects lists what is to be
 * seen in it, and the Studio's pictures go onto a ContactSheet. The world has to be reset before
 * the Studio is made, since the Studio spawns its camera into it.
 */
using Orvane.Content.Kit;
using Orvane.Desktop.Windowing;

namespace Orvane.Workbench.Look;

internal static class LookCommand
{
    public static Command Command { get; } =
        new(
            "look",
            "Draws models, screens and pictures of the game's content into a PNG file.",
            """
            NAME... OUT.png [OPTIONS]

            NAME is a class of Orvane.Content, or a path from one: Pickups, Vorgath.Build,
            'BiomeArt.Of(Duskspire).Obstacles'. Classes, lists and dictionaries show all that they hold.

              --size PIXELS     the height of each picture
              --time A,B,...    the moments to show, in seconds
              --clip NAME       the clip that animators play
              --set A,B=2,...   the triggers and parameters that animators are given
              --yaw A,B,...     the sides to look from, in degrees: 0 is from behind, 180 from the front
              --pitch DEGREES   how steeply to look down
              --zoom FACTOR     how much closer to go
              --eye X,Y,Z       look along the track from here instead, as the run's camera does from 0,4.78,-6
              --curve X,Y       the world's bend, such as 0.0005,-0.001
              --light NAME      a path to the Lighting to use, or to something with an Apply method
              --silhouette      models in solid ink on a pale ground, to judge their outlines alone
            """,
            Run
        );

    static int Run(Arguments arguments)
    {
        // The options are taken out first, so that Rest is left with the names and the file.
        var options = LookOptions.From(arguments);
        if (arguments.Rest() is not [_, .., var output] words || !output.EndsWith(".png"))
            throw new UsageException("Name what to look at, and a PNG file.");

        using var window = new GameWindow(isHidden: true);
        // Stands in as the data folder for this one command, so nothing stored there outlasts it.
        var dataFolder = Directory.CreateTempSubdirectory("orvane-look");
        try
        {
            World.Reset();
            Application.DataFolder = dataFolder.FullName;
            EngineLog.Output = static entry => Console.Error.WriteLine(entry);
            TextTables.Install();
            // Left at the end of the try block, before the folder is deleted. The window closes
            // last.
            using var onMainLoop = MainLoop.Enter();
            Photograph(words[..^1], new Studio(window.Renderer, options)).Save(output);
            return 0;
        }
        finally
        {
            dataFolder.Delete(recursive: true);
        }
    }

    static ContactSheet Photograph(string[] names, Studio studio)
    {
        // Made into a list because the Studio has to know how many subjects there are before it
        // can size the first picture.
        var subjects = names.SelectMany(name => Subjects.In(name, ContentPath.Resolve(name))).ToList();
        if (subjects.Count == 0)
            throw new UsageException("There is nothing to see there.");

        var sheet = new ContactSheet();
        // Shoot can work lazily, so the pictures are taken during this loop, and one subject is
        // finished before the next begins.
        foreach (var subject in subjects)
        foreach (var (caption, picture) in studio.Shoot(subject, subjects.Count))
            sheet.Add(caption, picture);
        return sheet;
    }
}

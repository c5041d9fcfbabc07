/*
 * Opens the game's real window on a virtual screen and judges it by the pixels of screenshots and
 * by the input that comes back. The constructor starts each test with a reset world, an open
 * window and one camera. A test then spawns its scene or interface, sends clicks or keys through
 * the screen, and runs frames, mostly through Settle, which also takes the picture. Nothing
 * spawned or sent has an effect before frames have run. Points from the camera or the canvas pass
 * through InWindow before they are clicked or looked up in a picture.
 */
using Orvane.Content.Kit;
using Orvane.Desktop.Tests.Fixtures;
using Orvane.Desktop.Windowing;
using Orvane.Engine.UI;

namespace Orvane.Desktop.Tests.Windowing;

public sealed class GameWindowTests : IDisposable
{
    /// <summary>
    /// A green of 0.8 is 204 out of 255, far above the 90 that the pixel searches ask for, which
    /// leaves room for shading.
    /// </summary>
    static readonly Color Green = new(0, 0.8f, 0);

    readonly VirtualScreen _screen = new();
    readonly GameWindow _window;
    readonly SceneCamera _camera;

    public GameWindowTests()
    {
        World.Reset();
        // Must come before the window is made, so that it opens on the virtual screen.
        _screen.HostThisProcess();
        _window = new GameWindow();
        _camera = World.Spawn(new SceneObject("Camera").At(100, 4, -6).Turned(15, 0, 0)).Add(new SceneCamera());
    }

    public void Dispose()
    {
        // The window closes while the display that it is shown on still exists.
        _window.Dispose();
        _screen.Dispose();
    }

    [WindowFact]
    public void Draws_a_lit_bent_scene_under_a_panel_whose_button_takes_a_real_click()
    {
        ShaderGlobals.Set(ShaderGlobals.CurveY, -0.01f);
        // The negative x scale mirrors the cube and so reverses the winding of its triangles; the
        // faces towards the camera must be drawn all the same. It stands 3 units to the right of
        // the camera, which the check of the right side relies on.
        var cube = World.Spawn(GreenCube().At(103, 3, 14).Scaled(-2, 2, 2)).Transform.Position;
        var (button, clicks) = ShowPanel();
        var picture = Settle();

        var drawnAt = InWindow(_camera.WorldToScreen(cube).XY);
        var found = CenterOfGreen(picture);
        Assert.True(found.X > picture.Width * 0.6f, $"+x is at {found}, not on the right.");
        // The picture comes from the shaders and drawnAt from WorldToScreen, so this holds only
        // while both bend the world alike.
        Assert.True(Vector2.Distance(found, drawnAt) < 8, $"The cube is at {found}, not bent down to {drawnAt}.");
        // At a scale of 2 the faces lie one unit from the centre. The cube is to the camera's
        // right, so the side in view is its left one.
        var (side, front) = (ColorAt(cube - Vector3.Right), ColorAt(cube - Vector3.Forward));
        Assert.True(front.G > side.G + 0.05f, "The front should catch more light than the side.");
        // The offset of 80 pixels misses the icon in the middle and meets the plain face of the
        // button.
        var face = At(picture, InWindow(CenterOf(button)) + new Vector2(80, 0));
        Assert.True(face is { R: > 0.85f, G: > 0.35f and < 0.7f, B: < 0.35f }, $"The button is {face}.");

        _screen.Click(InWindow(CenterOf(button)));
        // This click lands on the cube, away from the panel, so only the one before it may be
        // counted.
        _screen.Click(drawnAt);
        Settle();
        Assert.Single(clicks);

        Color ColorAt(Vector3 point) => At(picture, InWindow(_camera.WorldToScreen(point).XY));
    }

    [WindowFact]
    public void Draws_the_interface_before_there_is_any_camera()
    {
        _camera.Enabled = false;
        var (button, _) = ShowPanel();

        // Arguments are evaluated from left to right, so Settle has laid the panel out by the time
        // CenterOf asks for its place.
        var face = At(Settle(), InWindow(CenterOf(button)) + new Vector2(80, 0));

        Assert.True(face.R > 0.85f, $"The button is {face}.");
    }

    [WindowFact]
    public void A_wide_window_frames_the_play_area_and_still_finds_the_pointer()
    {
        var (button, clicks) = ShowPanel();
        Settle();
        _screen.Resize(1000, 640);
        var picture = Settle();

        Assert.Equal(new Vector2(360, 640), Application.ScreenSize);
        // The play area is 360 wide in a window of 1000, which leaves (1000 - 360) / 2 = 320
        // pixels on either side. Column 310 is therefore still in the dark border and column 330
        // already in the sky.
        Assert.True(picture[310, 300].R < 70 && picture[330, 300].R > 200, "The sky should begin at x = 320.");
        // InWindow knows only the play area, so the width of the border is added to get the place
        // in the whole window.
        _screen.Click(InWindow(CenterOf(button)) + new Vector2(320, 0));
        Settle();
        Assert.Single(clicks);
    }

    [WindowFact]
    public void A_staged_model_shows_upright_inside_a_screen()
    {
        var target = new Texture(128, 128);
        var camera = new SceneObject().With(new SceneCamera { Target = target });
        // The model stands to the right of its camera and above it, so a target texture shown
        // upside down or mirrored would put the green in another corner.
        World.Spawn(new SceneObject("Stage", camera, GreenCube().At(2, 2, 8)).With(new Stage()));
        World.Spawn(Ui.Screen("Viewer", Ui.Icon(new Sprite(target), 1000)).Object);

        var picture = Settle();
        Assert.True(CenterOfGreen(picture) is { X: > 350, Y: < 400 }, "The model should be up and to the right.");
        Assert.True(picture[100, 600].R > 200, "The sky should show through the stage.");
    }

    [WindowFact]
    public void A_drawn_mesh_is_kept_by_the_card_alone_and_gets_its_triangles_back_as_the_window_closes()
    {
        // Gives the test a mesh of its own, so that the shared cube is not the one let go.
        var cube = Mesh.Cube.Indices.ToArray().Select(index => Mesh.Cube.Vertices[index]).ToArray();
        var mesh = new Mesh(cube);
        // Copied before the first frame, because the mesh no longer holds its triangles once it
        // has been drawn.
        var (vertices, indices) = (mesh.Vertices.ToArray(), mesh.Indices.ToArray());
        World.Spawn(new SceneObject().With(new MeshRenderer(mesh) { Tint = Green }).At(100, 3, 10));

        // Drawn from the card's copy, the only one.
        _ = CenterOfGreen(Settle());
        Assert.True(mesh.IsLetGo);

        _window.Renderer.Dispose();
        Assert.False(mesh.IsLetGo);
        Assert.Equal(vertices, mesh.Vertices.ToArray());
        Assert.Equal(indices, mesh.Indices.ToArray());
    }

    [WindowFact]
    public void A_flick_and_keys_between_two_frames_all_arrive()
    {
        Settle();
        _screen.Drag(new Vector2(100, 900), new Vector2(300, 900));
        _screen.Press("Left");

        var input = PlayerInput.Current;
        List<(FingerPhase, Vector2)> finger = [];
        var presses = 0;
        // A phase or a press lasts only for a frame, so both are read after each one. If a whole
        // flick between two frames were merged into its last state, Began would be missing; a
        // press reported twice would count 2.
        for (var frame = 0; frame < 12; frame++)
        {
            _window.RunFrame(0.02f);
            finger.Add((input.Finger, input.Position));
            presses += input.WasPressed(Key.Left) ? 1 : 0;
        }
        // The window is 960 pixels high and the game's y starts at the bottom, so 900 from the top
        // arrives as 960 - 900 = 60.
        Assert.Contains((FingerPhase.Began, new Vector2(100, 60)), finger);
        Assert.Contains((FingerPhase.Ended, new Vector2(300, 60)), finger);
        Assert.Equal(1, presses);

        // Editing keys and shortcuts, with the modifier let go before the frame, as a quick typist leaves them.
        input.IsTyping = true;
        _screen.Press("BackSpace");
        _screen.Press("shift+Home");
        _screen.Press("ctrl+a");
        List<Keystroke> typed = [];
        for (var frame = 0; frame < 4; frame++)
        {
            _window.RunFrame(0.02f);
            // One frame can bring several keystrokes, so all that are waiting are taken before the
            // next.
            while (input.TryTakeKeystroke(out var keystroke))
                typed.Add(keystroke);
        }
        // A shortcut is no part of the typing, so only what arrives is asked, not its place among the keys.
        Keystroke[] expected =
        [
            new(TextKey.Backspace),
            new(TextKey.Home, KeyModifiers.Shift),
            new(TextKey.SelectAll, KeyModifiers.Word),
        ];
        // The count is checked as well, since a set alone would hide a keystroke that arrived
        // twice.
        Assert.True(typed.Count == 3 && typed.ToHashSet().SetEquals(expected), string.Join(", ", typed));
    }

    [WindowFact]
    public void Keys_typed_between_two_frames_reach_the_fields_in_their_order()
    {
        var (email, password, submit) = LogInForm();
        var submitted = new List<string>();
        submit.Clicked += () => submitted.Add($"{email.Text} {password.Text}");

        // The a goes to the address, Tab moves on to the password, b is typed and erased, c and 9
        // stay, and Return submits. Handling letters ahead of editing keys, or the reverse, would
        // give something other than "a c9".
        foreach (var key in (string[])["a", "Tab", "b", "BackSpace", "c", "9", "Return"])
            _screen.Press(key);
        Settle();

        Assert.Equal(["a c9"], submitted);
    }

    [WindowFact]
    public void A_click_and_a_quick_shortcut_among_keys_of_one_frame_keep_their_place()
    {
        var (email, password, _) = LogInForm();

        // More characters than the window library keeps for a frame, as a quick typist or a paste tool sends them.
        const string Address = "vorgath@duskspire.example";
        _screen.Type(Address);
        // The click falls between the 25 characters and the c, with no frame in between. Were it
        // handled before the typing, part of the address would end up in the password.
        _screen.Click(InWindow(CenterOf(password.Object)));
        _screen.Press("c");
        Settle();
        Assert.Equal((Address, "c"), (email.Text, password.Text));

        // Control comes a frame ahead of its letter, and is let go with it, as a quick typist does.
        _screen.HoldKey("ctrl");
        _window.RunFrame(0.02f);
        // With control still counted as held, this selects the "c" in the field and the d replaces
        // it. If the release were seen first, the a would be typed as a letter and the field would
        // read "cad".
        _screen.Press("a");
        _screen.LetGoOfKey("ctrl");
        _screen.Press("d");
        Settle();
        Assert.Equal("d", password.Text);
    }

    [WindowFact]
    public void More_keys_of_a_non_latin_layout_than_a_frame_keeps_all_arrive()
    {
        var (email, _, _) = LogInForm();
        _screen.SetLayout("ru");

        const string Name = "Воргатвеликийзлодейкороны";
        _screen.Type(Name);
        Settle();
        // Comparing the whole name catches a letter that is lost, doubled or out of place.
        Assert.Equal(Name, email.Text);
    }

    /// <summary>An address, a password and a button to send them, on screen, with the address's field in focus.</summary>
    (TextField Email, TextField Password, Button Submit) LogInForm()
    {
        var (email, password) = (
            Ui.TextEntry("common_email_hint", TextContent.EmailAddress),
            Ui.TextEntry("common_password_hint", TextContent.Password)
        );
        var submit = Ui.Button("quillon_login_button", ButtonLook.Primary);
        World.Spawn(Ui.Screen("Test", Ui.Form(submit, email, password).Anchored(Anchor.Center)).Object);
        // The form is laid out first; the focus then lets a test type at once, without a click.
        Settle();
        email.Focus();
        return (email, password, submit);
    }

    [WindowFact]
    public void The_game_stands_still_while_minimised()
    {
        Settle();
        _screen.SetMinimised(true);
        // Minimising needs some frames to take effect, so the frame number is read only after
        // these. The next 12 calls of RunFrame must then leave it where it is.
        Settle();
        var (frame, minimisedAt) = (GameTime.Frame, GameTime.RealNow);
        Settle();
        Assert.Equal((true, frame), (Application.IsPaused, GameTime.Frame));
        Assert.True(GameTime.RealNow > minimisedAt, "Real time should pass meanwhile.");

        _screen.SetMinimised(false);
        Settle();
        Assert.True(!Application.IsPaused && GameTime.Frame > frame);
    }

    [WindowFact]
    public void Losing_focus_drops_a_press_but_is_no_pause()
    {
        var (button, clicks) = ShowPanel();
        _screen.SetFocused(true);
        Settle();
        _screen.Hold(InWindow(CenterOf(button)));
        Settle();
        Assert.True(Application.HasFocus && button.IsPressed);

        _screen.SetFocused(false);
        Settle();
        // The button is let go only after the focus is lost. A press that had been kept would now
        // end as a click and show up in the list.
        _screen.LetGo();
        Settle();
        Assert.Equal((false, false), (Application.HasFocus, Application.IsPaused));
        Assert.Empty(clicks);

        _screen.SetFocused(true);
        Settle();
        Assert.True(Application.HasFocus);
    }

    [WindowFact]
    public void Each_fog_mode_hides_its_share_of_a_wall_and_grading_tints_the_rest()
    {
        var light = Lighting.Current;
        (light.FogColor, light.FogStart, light.FogEnd, light.FogDensity) = (Color.Black, 20, 100, 0.0125f);
        // Spawned under the camera, the wall stays 40 units straight ahead, the distance behind
        // the shares below.
        var wall = new SceneObject().At(0, 0, 40).Scaled(2, 2, 2).With(new MeshRenderer(Mesh.Quad, Material.Unlit));
        World.Spawn(wall, _camera.Object);

        // The wall is white and the fog black, so the red that is left is the share not hidden.
        // Linear fog leaves (100 - 40) / (100 - 20) = 0.75. For the other two, density times
        // distance is 0.0125 * 40 = 0.5, which gives exp(-0.5), about 0.61, and exp(-0.5 * 0.5),
        // about 0.78.
        foreach (
            var (mode, shown) in new[]
            {
                (FogMode.Linear, 0.75),
                (FogMode.Exponential, Math.Exp(-0.5)),
                (FogMode.ExponentialSquared, Math.Exp(-0.25)),
            }
        )
        {
            light.FogMode = mode;
            Assert.Equal(shown, Middle().R, tolerance: 0.01);
        }

        light.HasFog = false;
        TestWorld.Spawn(
            new PostEffect
            {
                Grading = new() { Tint = Green },
                Weight = 0.5f,
            }
        );
        // The tint has no red, so at full weight the white wall would lose all of it; at half
        // weight 0.5 remains.
        Assert.Equal(0.5, Middle().R, tolerance: 0.01);

        Color Middle() => At(Settle(), Application.ScreenSize / 2);
    }

    [WindowFact]
    public void Effects_grey_a_picture_and_light_only_the_selected_cells_between_dividers()
    {
        _camera.Enabled = false;
        var red = new Sprite(Texture.Computed(64, 64, static _ => new Color(1, 0, 0)));
        var cells = ImageEffect.Cells();
        cells.SetInt("_GridX", 2);
        cells.SetInt("_GridY", 2);
        cells.SetInt("_SelectedCount", 1);
        cells.SetFloatArray("_SelectedIndices", [1]);
        cells.SetFloat("_ShowDividers", 1);
        var grid = Ui.Icon(red, 400);
        var grey = Ui.Icon(red, 300);
        // A picture with nothing drawn where a piece is held, as an item's background is.
        var clear = Ui.Icon(new Sprite(Texture.Computed(64, 64, static _ => new Color(0, 0, 0, 0))), 300);
        (grid.Effect, grey.Effect, clear.Effect) = (cells, ImageEffect.Grey, cells.Copy());
        World.Spawn(
            Ui.Screen(
                "Effects",
                grid.Anchored(Anchor.Top, 0, -100),
                grey.Anchored(Anchor.Bottom, 0, 100),
                clear.Anchored(Anchor.Center, 0, -80)
            ).Object
        );

        var picture = Settle();
        var box = Canvas.ToPixels(grid.Object.Require<RectTransform>().WorldRect.Min);
        var size = 400 * Canvas.PixelsPerUnit;
        Color Cell(float x, float y) => At(picture, InWindow(box + new Vector2(x, y) * size));
        // The fractions count from the bottom left corner of the icon. Cell 1 of the 2 by 2 grid
        // is the one around (0.75, 0.25), its neighbour at (0.25, 0.25) is not selected, and x =
        // 0.5 is the line between them.
        var (lit, dim, divider) = (Cell(0.75f, 0.25f), Cell(0.25f, 0.25f), Cell(0.5f, 0.25f));
        Assert.True(lit is { R: > 0.9f, G: < 0.1f }, $"The selected cell, bottom right, is {lit}.");
        Assert.True(dim is { R: < 0.3f } && Math.Abs(dim.R - dim.G) < 0.02f, $"An unselected cell is {dim}.");
        Assert.True(divider.R < 0.15f && divider.R < dim.R, $"The divider is {divider}.");
        // The held piece stands out on the clear picture too, on a teal plate; the missing one shows what lies beneath.
        var clearBox = Canvas.ToPixels(clear.Object.Require<RectTransform>().WorldRect.Min);
        var clearSize = 300 * Canvas.PixelsPerUnit;
        var (plate, bare) = (
            At(picture, InWindow(clearBox + new Vector2(0.75f, 0.25f) * clearSize)),
            At(picture, InWindow(clearBox + new Vector2(0.25f, 0.25f) * clearSize))
        );
        Assert.True(plate.G > bare.G + 0.2f && plate.G > plate.R + 0.2f, $"A held piece of nothing is {plate}.");
        var greyed = At(picture, InWindow(CenterOf(grey.Object)));
        // Red has a weight of about 0.3 in the usual formula for brightness, so pure red turns
        // into a grey of 0.3. Equal red and blue show that no colour is left.
        Assert.True(Math.Abs(greyed.R - 0.3f) < 0.03f && Math.Abs(greyed.R - greyed.B) < 0.02f, $"Grey is {greyed}.");
    }

    [WindowFact]
    public void Letters_keep_their_ink_and_their_shape_over_a_picture_that_they_are_drawn_with()
    {
        _camera.Enabled = false;
        var red = new Sprite(Texture.Computed(64, 64, static _ => new Color(1, 0, 0)));
        var letter = Ui.Body();
        (letter.Text, letter.Wraps, letter.Color) = ("I", false, Green);
        World.Spawn(Ui.Screen("Letters", Ui.Icon(red, 600), letter.Sized(400, 400)).Object);

        // Letters of a few sizes, too far apart to stand in for one another, so that some rows are of an uneven length.
        foreach (var size in (int[])[200, 260, 340, 450])
        {
            letter.Size = size;
            var picture = Settle();
            Assert.Single(Overlay.Current.Batches.ToArray(), batch => batch.Letters is not null);
            var middle = InWindow(CenterOf(letter.Object));
            var stem = CenterOfGreen(picture);
            Assert.True(Vector2.Distance(stem, middle) < 40, $"The letter is at {stem}, not at {middle}.");
            // Compares the stem's mean column in two bands, 20 to 60 rows above and below its
            // centre. Letter rows read at a wrong width would shift a little more on each row, and
            // the upright "I" would lean.
            var (above, below) = (Greens(picture, stem.Y - 60, stem.Y - 20), Greens(picture, stem.Y + 20, stem.Y + 60));
            Assert.True(MathF.Abs(above - below) < 2, $"At {size}, the stem leans from {above} to {below}.");
            // This point is clear of the letter but still over the picture, so the red must come
            // through there.
            var beside = At(picture, stem + new Vector2(120, 0));
            Assert.True(beside is { R: > 0.9f, G: < 0.1f }, $"Beside the letter is {beside}.");
        }
    }

    /// <summary>The mean column of the green pixels between two rows.</summary>
    static float Greens(Texture picture, float top, float bottom)
    {
        var columns = Enumerable
            .Range((int)top, (int)(bottom - top))
            .SelectMany(y => Enumerable.Range(0, picture.Width).Select(x => (X: x, Pixel: picture[x, y])))
            .Where(each => each.Pixel is { R: < 60, G: > 90, B: < 60 })
            .Select(each => (float)each.X)
            .ToList();
        // An average of nothing would throw, so a missing stem fails here with a plainer message.
        Assert.NotEmpty(columns);
        return columns.Average();
    }

    [WindowTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_backdrop_scene_stands_still_behind_a_dimmer_until_it_goes(bool standsStill)
    {
        // Leaves the backdrop's camera as the only one that draws the scene.
        _camera.Enabled = false;
        var camera = World
            .Spawn(new SceneObject("Backdrop camera").At(100, 4, -6).Turned(15, 0, 0))
            .Add(new SceneCamera { StandsStillWhenDimmed = standsStill });
        var cube = World.Spawn(GreenCube().At(100, 3, 10).Scaled(3, 3, 3));
        var dimmer = World.Spawn(Ui.Screen("Dimmed", Ui.Dimmer()).Object);
        // Worked out once, while the cube is here; all three pictures are read at this same point.
        var point = InWindow(camera.WorldToScreen(cube.Transform.Position).XY);
        // The sky behind is warm, and the cube has no red.
        var dimmed = At(Settle(), point);
        Assert.True(dimmed.G > dimmed.R + 0.05f, $"The dimmed cube is {dimmed}.");

        // Takes the cube away from the point. A scene that stands still keeps showing it there, so
        // the colour hardly changes; otherwise the warm sky appears and the red rises.
        cube.Transform.Position += new Vector3(30, 0, 0);
        var moved = At(Settle(), point);
        if (standsStill)
            Assert.True(Math.Abs(moved.R - dimmed.R) + Math.Abs(moved.G - dimmed.G) < 0.02f, $"Now {moved}.");
        else
            Assert.True(moved.R > dimmed.R + 0.1f, $"The moved cube still shows as {moved}.");

        dimmer.Destroy();
        var undimmed = At(Settle(), point);
        // Holds in both cases: the live scene is back without its cube, and the sky is no longer
        // darkened.
        Assert.True(undimmed.R > moved.R + 0.3f, $"Without the dimmer, {undimmed} where the sky should be.");
    }

    static SceneObject GreenCube() => new SceneObject().With(new MeshRenderer(Mesh.Cube) { Tint = Green });

    /// <summary>
    /// Each click adds the number of its frame, so the length of the list is the number of clicks.
    /// Frames must run before the button's place is asked for.
    /// </summary>
    static (Button, List<int> Clicks) ShowPanel()
    {
        List<int> clicks = [];
        var button = Ui.ButtonAround(Ui.Icon(Icons.Close).Object, ButtonLook.Primary).Sized(500, 150);
        button.Clicked += () => clicks.Add(GameTime.Frame);
        World.Spawn(Ui.Screen("Test", Ui.Slab(button).Anchored(Anchor.Bottom, 0, -100)).Object);
        return (button, clicks);
    }

    static Vector2 CenterOf(Button button) => CenterOf(button.Object);

    static Vector2 CenterOf(SceneObject shown) => Canvas.ToPixels(shown.Require<RectTransform>().WorldRect.Center);

    /// <summary>
    /// Turns y round, since the game counts it from the bottom and the window and its pictures from
    /// the top. It uses the current screen size, so after a resize frames must have run first.
    /// </summary>
    static Vector2 InWindow(Vector2 screenPoint) => screenPoint with { Y = Application.ScreenSize.Y - screenPoint.Y };

    static Color At(Texture picture, Vector2 point) => picture[(int)point.X, (int)point.Y].ToColor();

    /// <summary>
    /// Takes the mean place of all green pixels, so a second green thing in the picture would pull
    /// the result away from the first. The pixels lie row by row, hence the remainder for x and the
    /// quotient for y.
    /// </summary>
    static Vector2 CenterOfGreen(Texture picture)
    {
        var points = Enumerable
            .Range(0, picture.Pixels.Length)
            .Where(i => picture.Pixels[i] is { R: < 60, G: > 90, B: < 60 })
            .Select(i => new Vector2(i % picture.Width, i / picture.Width))
            .ToList();
        Assert.NotEmpty(points);
        return points.Aggregate(Vector2.Add) / points.Count;
    }

    Texture Settle()
    {
        // Hands the game 12 * 0.05 = 0.6 seconds, so that layout, input and changes of the window
        // have come through before the picture is taken.
        for (var frame = 0; frame < 12; frame++)
            _window.RunFrame(0.05f);
        return _screen.Screenshot();
    }
}

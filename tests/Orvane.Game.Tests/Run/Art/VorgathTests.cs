using Orvane.Animation;
using Orvane.Content.Kit.Modelling;
using Orvane.Content.Run;
using Orvane.Engine.Animation;
using Orvane.Engine.Effects;
using Orvane.Engine.Rendering;

namespace Orvane.Game.Tests.Run;

public class VorgathTests
{
    Animator _animator;

    public VorgathTests()
    {
        World.Reset();
        _animator = World.Spawn(Vorgath.Build(VorgathAnimators.Runner)).Require<Animator>();
        _animator.SetLayerWeight("IntroSequence", 0);
        _animator.SetBool("isGrounded", true);
    }

    /// <summary>A script sets triggers and "name=value" parameters, each followed by half a second of play.</summary>
    [Theory]
    [InlineData("doLeftLane", "Sprint")]
    [InlineData("isGrounded=0 doJump doRightLane isGrounded=1 doJumpLand", "Sprint")]
    [InlineData("isGrounded=0 doFastFall", "FastFall")]
    [InlineData("doSlide doLeftLane doSlideContinue", "Slide")]
    [InlineData("doSlide doSlideEnd", "Sprint")]
    [InlineData("isOnSlipperySurface=1", "Skate")]
    [InlineData("isInLava=1", "HotFoot")]
    [InlineData("isRiding=1 doLeftLane", "Ride")]
    [InlineData("isRiding=1 isGrounded=0 doJump isGrounded=1 doJumpLand", "Ride")]
    [InlineData("isRiding=1 isRiding=0", "Sprint")]
    [InlineData("isWallrunLeft=1 doWallrunLeft", "WallRunLeft")]
    [InlineData("isWallrunRight=1 doWallrunRight isWallrunRight=0", "Sprint")]
    [InlineData("doDeath doJumpLand doSlideEnd isGrounded=0", "Death")]
    [InlineData("doDeath isReviving=1 doReset", "Fly")]
    [InlineData("doDeath isReviving=1 doReset isReviving=0", "Sprint")]
    public void The_animator_ends_in_the_right_clip(string script, string clip)
    {
        Play(script);

        Assert.Equal(clip, _animator.CurrentClip()?.Name);
    }

    public static TheoryData<string> Skins =>
        [
            .. typeof(VorgathOutfits)
                .GetProperties()
                .Where(each => each.PropertyType == typeof(Model))
                .Select(each => each.Name),
        ];

    /// <summary>Whatever he wears, crown, helm or skull, clears what hangs over the track.</summary>
    [Theory]
    [InlineData("")]
    [MemberData(nameof(Skins))]
    public void He_slides_beneath_whatever_hangs(string skin)
    {
        if (skin.Length > 0)
        {
            _animator.Object.Destroy();
            var model = (Model)typeof(VorgathOutfits).GetProperty(skin)!.GetValue(null)!;
            _animator = World.Spawn(Vorgath.Build(VorgathAnimators.Runner, model)).Require<Animator>();
            _animator.SetLayerWeight("IntroSequence", 0);
            _animator.SetBool("isGrounded", true);
        }
        Play("doSlide");

        var top = _animator
            .Object.GetAllInChildren<MeshRenderer>()
            .Max(part => part.Mesh!.Vertices.ToArray().Max(vertex => part.Transform.TransformPoint(vertex.Position).Y));
        Assert.InRange(top, 0.5f, Barriers.SlideGap);
    }

    /// <summary>
    /// A skin is more than a crown on new colours: below the crown, his outline from the front (the same as from
    /// behind) or from the side differs from every other look's by a good share of either.
    /// </summary>
    [Fact]
    public void Below_the_crown_every_look_has_an_outline_of_its_own()
    {
        var looks = typeof(VorgathOutfits)
            .GetProperties()
            .Where(each => each.PropertyType == typeof(Model))
            .Select(each => (Name: each.Name, Model: (Model)each.GetValue(null)!))
            .Prepend((Name: "Classic", Model: Vorgath.Model))
            .Select(look => (look.Name, Outlines: OutlinesBelowTheCrown(look.Model)))
            .ToList();
        var alike = new List<string>();

        foreach (var (first, index) in looks.Select((look, index) => (look, index)))
        foreach (var second in looks.Skip(index + 1))
        {
            var apart = first.Outlines.Zip(second.Outlines, Apart).Max();
            if (apart < MinimumApart)
                alike.Add($"{first.Name} and {second.Name} ({apart:P0})");
        }

        Assert.True(alike.Count == 0, string.Join(", ", alike));

        static float Apart(bool[,] a, bool[,] b)
        {
            var (either, one) = (0, 0);
            foreach (var (x, y) in Cells())
            {
                either += a[x, y] || b[x, y] ? 1 : 0;
                one += a[x, y] != b[x, y] ? 1 : 0;
            }
            return (float)one / either;
        }
    }

    /// <summary>
    /// Of the cells that either outline covers, those that only one does: a new cut of cape alone changes under a
    /// tenth of them.
    /// </summary>
    const float MinimumApart = 0.1f;

    const int OutlineCells = 120;
    const float OutlineCell = 0.02f;

    static IEnumerable<(int X, int Y)> Cells() =>
        from x in Enumerable.Range(0, OutlineCells)
        from y in Enumerable.Range(0, OutlineCells)
        select (x, y);

    /// <summary>His figure at rest without its crown, filled into a grid seen from the front and from the side.</summary>
    static bool[][,] OutlinesBelowTheCrown(Model look)
    {
        World.Reset();
        var figure = World.Spawn(look.Build());
        var crown = figure.FindDescendant("Crown")!.GetAllInChildren<MeshRenderer>().ToHashSet();
        bool[][,] outlines = [new bool[OutlineCells, OutlineCells], new bool[OutlineCells, OutlineCells]];
        foreach (var part in figure.GetAllInChildren<MeshRenderer>().Where(part => !crown.Contains(part)))
        {
            var mesh = part.Mesh!;
            var matrix = part.Transform.Matrix;
            var corners = new Vector3[3];
            for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
            {
                for (var corner = 0; corner < 3; corner++)
                    corners[corner] = Vector3.Transform(mesh.Vertices[mesh.Indices[i + corner]].Position, matrix);
                Fill(outlines[0], [.. corners.Select(point => new Vector2(point.X, point.Y))]);
                Fill(outlines[1], [.. corners.Select(point => new Vector2(point.Z, point.Y))]);
            }
        }
        return outlines;

        static void Fill(bool[,] cells, Vector2[] triangle)
        {
            static int Cell(float across) =>
                Math.Clamp((int)MathF.Floor(across / OutlineCell + OutlineCells / 2), 0, OutlineCells - 1);
            var (low, high) = (
                Vector2.Min(Vector2.Min(triangle[0], triangle[1]), triangle[2]),
                Vector2.Max(Vector2.Max(triangle[0], triangle[1]), triangle[2])
            );
            // Heights from his feet, which stand on the origin, so the grid's middle row is at 1.2 m.
            low.Y -= 1.2f;
            high.Y -= 1.2f;
            for (var x = Cell(low.X); x <= Cell(high.X); x++)
            for (var y = Cell(low.Y); y <= Cell(high.Y); y++)
            {
                var centre = new Vector2(
                    (x - OutlineCells / 2 + 0.5f) * OutlineCell,
                    (y - OutlineCells / 2 + 0.5f) * OutlineCell + 1.2f
                );
                if (Inside(centre, triangle))
                    cells[x, y] = true;
            }
        }

        static bool Inside(Vector2 point, Vector2[] triangle)
        {
            static float Side(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            var (d1, d2, d3) = (
                Side(point, triangle[0], triangle[1]),
                Side(point, triangle[1], triangle[2]),
                Side(point, triangle[2], triangle[0])
            );
            return !((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0));
        }
    }

    [Fact]
    public void In_the_menu_the_idle_that_plays_is_the_one_chosen_and_its_prop_shows_only_then()
    {
        var terrace = new Terrace();
        World.Spawn(terrace.Root);
        var select = terrace.Animator.Object.Require<MemeIdleAnimationRandomSelect>();
        var file = terrace.Animator.Object.FindDescendant("Nail file")!;
        var jaw = terrace.Animator.Object.FindDescendant("Jaw")!.Transform;
        var (seen, filing, last, since) = (new HashSet<string>(), 0, "", 0f);
        var (closed, muttering) = (jaw.LocalRotation, 0);

        for (var i = 0; i < 900; i++)
        {
            TestWorld.Run(0.1f);
            var clip = terrace.Animator.CurrentClip()!.Name;
            (since, last) = clip == last ? (since + 0.1f, last) : (0, clip);
            seen.Add(clip);
            if (file.IsActiveInHierarchy)
                Assert.Equal("AdmireClaws", clip);
            filing += file.IsActiveInHierarchy ? 1 : 0;
            if (clip == "Preen" && Quaternion.Dot(jaw.LocalRotation, closed) is > -0.9995f and < 0.9995f)
                muttering++;

            // Before the choice near its end, an idle is the chosen one, unless it was broken off to fix the crown.
            if (select.CurrentIdleAnimationIndex >= 0 && since is > 0.5f and < 2 && clip != "FixCrown")
                Assert.Equal(VorgathAnimators.IdleNames[select.CurrentIdleAnimationIndex], clip);
        }
        Assert.Equal(VorgathAnimators.IdleNames.Length, seen.Intersect(VorgathAnimators.IdleNames).Count());
        Assert.True(filing > 20 && muttering > 3);
    }

    /// <summary>
    /// The nail file's idle has him tuck away what his right hand holds, which shrinks into his palm rather than vanish,
    /// and swells back to its size once the file goes; in the other idles it stays in his hand, but for the crown's
    /// reach, which tucks it away in the same way.
    /// </summary>
    [Fact]
    public void In_the_menu_the_nail_file_tucks_away_what_his_hand_holds_and_gives_it_back()
    {
        var terrace = new Terrace();
        World.Spawn(terrace.Root);
        var file = terrace.Animator.Object.FindDescendant("Nail file")!;
        var reach = file.Parent!.FindChild("Reach")!;
        var held = file.Parent!.AddChild(VorgathProps.RodOfRuin.Build());
        var size = held.Transform.LocalScale;
        var (filing, tucked, returned, since, sinceReach) = (false, false, 0, 0f, 0f);

        for (var i = 0; i < 2400 && returned < 2; i++)
        {
            TestWorld.Run(0.05f);
            since += 0.05f;
            sinceReach = reach.IsActive ? 0 : sinceReach + 0.05f;
            if (sinceReach < HandsFull.ReturnSeconds + 0.1f)
                continue;
            if (file.IsActiveInHierarchy != filing)
            {
                (filing, since) = (!filing, 0);
                // Neither coming out nor going does the held prop blink out of sight.
                Assert.True(held.IsActiveInHierarchy);
                returned += filing ? 0 : 1;
            }
            if (filing && since > HandsFull.TuckSeconds + 0.1f)
                tucked |= !held.IsActiveInHierarchy;
            if (!filing)
                Assert.True(held.IsActiveInHierarchy, "The prop left his hand outside the nail file's idle.");
            if (!filing && returned > 0 && since > HandsFull.ReturnSeconds + 0.1f)
                Assert.Equal(size, held.Transform.LocalScale);
        }
        Assert.True(returned >= 2 && tucked);
    }

    /// <summary>
    /// Setting the crown straight raises his right hand over his head, so what it holds is tucked away on the way up and
    /// given back on the way down, at its size; an idle broken off mid-reach, by speech, gives it back too.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_the_menu_the_crown_s_reach_tucks_away_what_his_hand_holds_and_gives_it_back(bool brokenOff)
    {
        var terrace = new Terrace();
        World.Spawn(terrace.Root);
        var hand = terrace.Animator.Object.FindDescendant("HandRight")!;
        var held = hand.AddChild(VorgathProps.RodOfRuin.Build());
        var size = held.Transform.LocalScale;
        TestWorld.Run(0.5f);
        terrace.Animator.SetTrigger(VorgathAnimators.CrownTrigger);

        // The hand is highest about halfway through the idle.
        TestWorld.Run(VorgathClips.FixCrown.Seconds * 0.5f);
        Assert.Equal("FixCrown", terrace.Animator.CurrentClip()!.Name);
        Assert.False(held.IsActiveInHierarchy);
        if (brokenOff)
        {
            terrace.Animator.SetTrigger("Talk");
            TestWorld.Run(0.5f);
        }
        else
        {
            // Given back while the hand comes down, before the idle ends.
            for (var t = 0f; t < VorgathClips.FixCrown.Seconds && !held.IsActiveInHierarchy; t += 0.05f)
                TestWorld.Run(0.05f);
            Assert.Equal("FixCrown", terrace.Animator.CurrentClip()!.Name);
        }
        Assert.True(held.IsActiveInHierarchy);
        TestWorld.Run(HandsFull.ReturnSeconds + 0.1f);
        Assert.Equal(size, held.Transform.LocalScale);
    }

    /// <summary>A file that comes out again while what it gave back still swells leaves it, in the end, at its size.</summary>
    [Fact]
    public void What_the_nail_file_gives_back_keeps_its_size_when_the_file_comes_out_again_at_once()
    {
        var terrace = new Terrace();
        World.Spawn(terrace.Root);
        // The file comes and goes here by hand alone.
        terrace.Root.GetInChildren<MemeIdleAnimationRandomSelect>()!.IdleAnimationAddonRoots.Clear();
        var file = terrace.Animator.Object.FindDescendant("Nail file")!;
        var held = file.Parent!.AddChild(VorgathProps.RodOfRuin.Build());
        var size = held.Transform.LocalScale;

        file.SetActive(true);
        TestWorld.Run(HandsFull.TuckSeconds + 0.1f);
        file.SetActive(false);
        TestWorld.Run(HandsFull.ReturnSeconds / 3);
        file.SetActive(true);
        TestWorld.Run(HandsFull.TuckSeconds + 0.1f);
        file.SetActive(false);
        TestWorld.Run(HandsFull.ReturnSeconds + 0.1f);
        Assert.Equal(size, held.Transform.LocalScale);
    }

    /// <summary>
    /// The crown tips forward over his eyes, but never turns its top to the menu's camera by more than half, where its
    /// cap would show as a dome in place of his head.
    /// </summary>
    [Fact]
    public void In_the_menu_the_crown_that_slips_over_his_eyes_keeps_its_cap_from_the_camera()
    {
        var terrace = new Terrace();
        World.Spawn(terrace.Root);
        var crown = terrace.Animator.Object.FindDescendant("Crown")!.Transform;
        var eye = terrace.Camera.Transform;
        // The crown's mesh sits tipped and askew on its joint.
        var upright = Rotations.Euler(7, 0, -9);
        var (slipped, nearest) = (0, 90f);

        terrace.Animator.SetTrigger(VorgathAnimators.CrownTrigger);
        for (var i = 0; i < 60; i++)
        {
            TestWorld.Run(0.05f);
            var cap = crown.TransformDirection(Vector3.Transform(Vector3.UnitY, upright));
            var facing = Vector3.Dot(cap, Vector3.Normalize(eye.Position - crown.Position));
            var away = MathF.Acos(facing) * Maths.ToDegrees;
            slipped += away < 70 ? 1 : 0;
            nearest = Math.Min(nearest, away);
        }

        Assert.True(slipped > 10, "The crown never slipped over his eyes.");
        Assert.InRange(nearest, 45, 90);
    }

    /// <summary>
    /// After a crash's tumble he sits half turned to the player, and the crown that came off lands back on his head,
    /// tipped away from the face that the pose shows rather than down over it.
    /// </summary>
    [Fact]
    public void The_crown_lands_back_on_his_head_clear_of_his_face_after_a_crash()
    {
        var crown = _animator.Object.FindDescendant("Crown")!.Transform;
        var head = _animator.Object.FindDescendant("Head")!.Transform;
        var resting = Vector3.Distance(crown.Position, head.Position);
        var upright = Rotations.Euler(7, 0, -9);

        Play("doDeath isReviving=0 isReviving=0 isReviving=0");

        var face = head.TransformDirection(Vector3.UnitZ);
        var cap = crown.TransformDirection(Vector3.Transform(Vector3.UnitY, upright));
        Assert.True(
            Vector3.Dot(cap, face) < 0.15f,
            $"The crown is tipped over his face ({Vector3.Dot(cap, face):F2})."
        );
        Assert.InRange(Vector3.Distance(crown.Position, head.Position), resting - 0.15f, resting + 0.15f);
    }

    /// <summary>
    /// Tripped by what he came down on, he lies on his back with his face turned up to the camera behind him and his
    /// cape under him, not face down with the cape thrown over his head, and the crown lands on the floor beside him.
    /// </summary>
    [Fact]
    public void Tripped_he_lies_face_up_to_the_camera_with_the_cape_under_him()
    {
        Transform Joint(string name) => _animator.Object.FindDescendant(name)!.Transform;
        var (head, cape, crown) = (Joint("Head"), Joint("Cape3"), Joint("Crown"));
        var towardTheCamera = Vector3.Normalize(new Vector3(0, 2.6f, -6.15f));

        Play($"{VorgathAnimators.DeathWay}={VorgathAnimators.TripDeath} doDeath isReviving=0 isReviving=0");

        var face = head.TransformDirection(Vector3.UnitZ);
        Assert.True(
            Vector3.Dot(face, towardTheCamera) > 0.3f,
            $"His face is turned from the camera ({Vector3.Dot(face, towardTheCamera):F2})."
        );
        Assert.True(cape.Position.Y < head.Position.Y, $"The cape is over his head ({cape.Position.Y:F2}).");
        Assert.InRange(crown.Position.Y, -0.1f, 0.5f);
        Assert.InRange(Vector3.Distance(crown.Position, head.Position), 0.3f, 1.2f);
    }

    [Fact]
    public void His_strut_onto_the_track_raises_dust_at_every_footfall()
    {
        var figure = World.Spawn(VorgathSkins.Playable(Vorgath.Model)());
        var dust = figure.GetAllInChildren<ParticleEffect>().Single();
        var (steps, dusty) = (0, 0);
        figure.Require<Animator>().Cued += cue =>
        {
            if (cue != VorgathAnimators.StrutStep)
                return;
            steps++;
            dusty += dust.IsEmitting ? 1 : 0;
        };

        TestWorld.Run(0.46f * 4);

        Assert.InRange(steps, 7, 9);
        Assert.Equal(steps, dusty);
    }

    void Play(string script)
    {
        foreach (var step in script.Split(' '))
        {
            if (step.Split('=') is [var name, var value])
                _animator.SetFloat(name, int.Parse(value));
            else
                _animator.SetTrigger(step);
            TestWorld.Step(10, 0.05f);
        }
    }

    /// <summary>From behind his cape is most of what shows, so on the frozen heist's ice it must not fade into the floor.</summary>
    [Fact]
    public void The_frostbite_cape_stands_out_from_the_event_s_ice()
    {
        static double Luminance(Color c) => 0.2126 * c.R + 0.7152 * c.G + 0.0722 * c.B;
        var cape = Luminance(VorgathOutfits.Frostbite.Cape);
        Assert.All(new[] { Paints.Ice, Icefield.DeepIce, Color.Hex(0xFFFFFF) }, ice =>
        {
            var (light, dark) = (Math.Max(Luminance(ice), cape) + 0.05, Math.Min(Luminance(ice), cape) + 0.05);
            Assert.True(light / dark >= 2, $"{ice} against {VorgathOutfits.Frostbite.Cape}");
        });
    }
}

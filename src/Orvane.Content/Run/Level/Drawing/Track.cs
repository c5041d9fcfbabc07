namespace Orvane.Content.Run;

/// <summary>
/// Segments are written as drawings of the track from above. The runner enters at the bottom. Each line is 5 m, and
/// has a cell for each of three or five lanes; a cell may hold several symbols.
/// <code>
/// ground      .  floor         _  hole           ~  lava            *  ice
///             /  ramp: one line climbs 2 m, two climb 4 m; on a 2 m platform, one line leads on to 4 m
///             =  platform, 2 m      #  platform, 4 m      W  wagon, 4 m, in pairs of lines
///             +  pressure pad: whoever runs onto it is thrown into an ordinary jump
/// jump        j  barrier       l  log (this lane and the next)      z  teeth         v  vent
/// jump/slide  h  hurdle        n  bone hurdle    b  beam, q  hanging beam (three lanes; write them in the middle)
/// slide       s  curtain
/// dodge       t  tower         c  crates         p  pillar          i  ice block     d  falling weight
///             u  standpipe     f  skiff          a  airship (reaches half way into the lines on either side)
/// oncoming    m  ramming cart  r  boulder        x  drum (two lanes)                y  great boulder (two lanes)
///             (they start 14 m further on and arrive with the runner: keep three lines above them clear)
/// enemies     G  guard (keep two lines below him clear)             K  cannon (fires down ten lines)
/// coins       o  two coins     ^  an arc over this line and its two neighbours
///             %  the arc of a double jump whose second push is over this line; it lands three lines on
///             !  two coins high on the wall beside this lane, for a wall runner
/// marks       0 to 9, given a meaning by SegmentDrawing.Put or .Zone
/// </code>
/// A small obstacle letter is a place that fills with the difficulty, and all places may fill at once; its capital is
/// always there. After a bar comes the line's <see cref="Setting"/>, in runs of an even number of lines.
/// </summary>
/// <remarks>
/// Any segment can follow any other, so start and end on three lanes of floor, and leave the first three lines and
/// the last two clear.
/// Three segments ahead are laid at a time: keep them at twelve lines or more, to reach beyond the fog.
/// </remarks>
public static class Track
{
    public const float LaneWidth = 2.5f;
    public const float LineLength = 5;

    /// <summary>
    /// Nothing on the lanes may reach higher: a solid would stop a flight, and anything drawn there would be flown
    /// through. So put no pillar on a platform.
    /// </summary>
    public const float Headroom = 5.8f;

    /// <param name="name">The segment's id, in its pool and in reports.</param>
    /// <exception cref="FormatException">The drawing breaks a rule; the message says where.</exception>
    public static SegmentDrawing Draw(string name, string drawing) => new(new TrackPlan(name, drawing));
}

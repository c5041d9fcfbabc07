/*
 * Holds the player's six identities in memory, each starting as NoIdentity. A setter stores the
 * value before it raises the matching event, so a handler that reads the property back sees the
 * new id. ResetIdentities, called from Reset, returns the identities to their starting state.
 */
namespace Orvane.Data;

public static partial class Info
{
    /// <summary>Stands for an identity that does not exist.</summary>
    public const string NoIdentity = "DNE";

    /// <summary>Raised only when the id changes; the other identities announce every assignment.</summary>
    public static event Action<string>? OnNakamaUserId;
    public static event Action<string>? OnSatoriSessionId;
    public static event Action<string>? OnQuillonUserId;
    public static event Action<string>? OnGoogleUserId;
    public static event Action<string>? OnAppleUserId;
    public static event Action<string>? OnFacebookUserId;

    public static string NakamaUserId
    {
        get;
        set
        {
            // StoredLogin.Confirm assigns the id whenever a session is kept, so the same user
            // signing in again must not reach the subscribers.
            if (field == value)
                return;
            field = value;
            OnNakamaUserId?.Invoke(value);
        }
    } = NoIdentity;

    public static string SatoriSessionId
    {
        get;
        set
        {
            field = value;
            OnSatoriSessionId?.Invoke(value);
        }
    } = NoIdentity;

    public static string QuillonId
    {
        get;
        set
        {
            field = value;
            OnQuillonUserId?.Invoke(value);
        }
    } = NoIdentity;

    public static string GoogleId
    {
        get;
        set
        {
            field = value;
            OnGoogleUserId?.Invoke(value);
        }
    } = NoIdentity;

    public static string AppleId
    {
        get;
        set
        {
            field = value;
            OnAppleUserId?.Invoke(value);
        }
    } = NoIdentity;

    public static string FacebookId
    {
        get;
        set
        {
            field = value;
            OnFacebookUserId?.Invoke(value);
        }
    } = NoIdentity;

    static void ResetIdentities()
    {
        // The subscribers go first: the assignments below run through the setters, and would
        // otherwise announce "DNE" to handlers from before the reset.
        OnNakamaUserId = OnSatoriSessionId = OnQuillonUserId = OnGoogleUserId = OnAppleUserId = OnFacebookUserId = null;
        NakamaUserId = SatoriSessionId = QuillonId = GoogleId = AppleId = FacebookId = NoIdentity;
    }
}

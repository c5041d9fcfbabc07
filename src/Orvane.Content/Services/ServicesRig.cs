/*
 * Assembles one scene object that carries the service managers and gives each its backing layer.
 * Layers from ServiceLayers are shared and outlast this object, while the notification centre, the
 * age signal and the review layer are made anew by each call to Build.
 */
using Orvane.Clients.Feedback;
using Orvane.Clients.Notifications;
using Orvane.Clients.Privacy;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Data.Managers;
using Orvane.Managers;

namespace Orvane.Content.Services;

/// <summary>The managers of the platform services, each on its desktop layer.</summary>
public static class ServicesRig
{
    public static SceneObject Build()
    {
        // Kept in a variable because one centre has three roles: it is a component of the object
        // itself, and both the NotificationManager and the FirebaseManager must refer to that same
        // instance.
        var notifications = new LocalNotificationCentre(ServiceLayers.Overlay);
        return new SceneObject("Platform services").With(
            notifications,
            new NotificationManager { _centre = notifications },
            new AgeVerificationManager { _ageSignal = new LocalAgeSignal() },
            new DidomiManager { _service = ServiceLayers.Consent },
            new FirebaseManager { _service = ServiceLayers.Analytics, _notifications = notifications },
            new SingularManager { _service = ServiceLayers.Attribution },
            new DeepLinkManager { _attribution = ServiceLayers.Attribution },
            new FacebookManager { _service = ServiceLayers.SocialSignIn, _accounts = ServiceLayers.FacebookAccounts },
            new AdMediationManager { _service = ServiceLayers.Ads },
            new ShowAdController(),
            new HelpshiftManager { _service = ServiceLayers.Support },
            new RateTheAppManager { _service = new LocalReview(ServiceLayers.Overlay, Info.StoreURL) }
        );
    }
}

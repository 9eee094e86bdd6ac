namespace Seatwise.Services.Analytics;

/// <summary>Outcome of the analytics service's dependency check.</summary>
public enum DependencyStatus
{
    /// <summary>Everything the service needs is present; it can be used.</summary>
    Available,

    /// <summary>A needed component is switched off on this device.</summary>
    UnavailableDisabled,

    /// <summary>A needed component is present but broken.</summary>
    UnavailableInvalid,

    /// <summary>A needed component is missing.</summary>
    UnavailableMissing,

    /// <summary>The app lacks a permission the service needs.</summary>
    UnavailablePermission,

    /// <summary>A needed component must be updated first.</summary>
    UnavailableUpdateRequired,

    /// <summary>A needed component is being updated right now.</summary>
    UnavailableUpdating,

    /// <summary>Unavailable for an unspecified reason.</summary>
    UnavailableOther,
}

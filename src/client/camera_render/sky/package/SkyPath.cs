/*
 * Works out where sun, moon and stars stand from the published hour and settings. Of reduces
 * either time mode to five angles, and the properties turn these into rotations and directions
 * when read. SkyBody aims its light with ToSun or ToMoon and passes Firmament to StarField.
 */
using Kiln;

namespace nimbra;

/// <summary>Where the sky stands at one moment, in degrees. North is +z and east +x, before the heading turns them.</summary>
internal readonly record struct SkyPath(float Heading, float Latitude, float HourAngle, float Declination, float MoonLag)
{
    private const float DegreesPerHour = 15;
    private const float AxialTilt = 23.44f;
    private const float DaysPerYear = 365.25f;
    private const float DaysFromSolsticeToNewYear = 10;
    private const double DaysPerLunation = 29.530588;

    private static readonly DateTime KnownNewMoon = new(2000, 1, 6, 18, 14, 0);

    /// <summary>The turn of the whole firmament.</summary>
    public Quaternion Firmament => TurnAt(HourAngle);

    public Vector3 ToSun => Firmament * Meridian(Declination);
    /// <summary>
    /// The moon trails the sun by its lag. At a lag of 180 the cosine is -1, so a declination of 20
    /// becomes -20.
    /// </summary>
    public Vector3 ToMoon => TurnAt(HourAngle - MoonLag) * Meridian(Declination * Maths.Cos(MoonLag * Maths.Deg2Rad));

    public static SkyPath Of(SkyParameters sky)
    {
        float hourAngle = (sky.Hour - (int)DayTime.Noon) * DegreesPerHour;
        var (path, place) = (sky.SunAndMoon, sky.LocationAndDate);
        if (sky.Mode != TimeSettingsMode.Realistic)
            return new SkyPath(path.sunDirection, path.sunEquatorOffset, hourAngle, 0, 180 + path.moonPositionOffset);

        // Adding days to the first of the month lets a day past its end roll over, so 31 February
        // becomes 2 or 3 March instead of throwing. The year's limits keep the sum within
        // DateTime's range.
        var date = new DateTime(Math.Clamp(place.year, 2, 9998), Math.Clamp(place.month, 1, 12), 1)
            .AddDays(Math.Clamp(place.day, 1, 31) - 1);
        float declination = -AxialTilt * Maths.Cos(2 * Maths.PI * (date.DayOfYear + DaysFromSolsticeToNewYear) / DaysPerYear);
        double lunations = ((date - KnownNewMoon).TotalDays + sky.Hour / NimbraTimeline.HoursPerDay) / DaysPerLunation;
        return new SkyPath(
            0, place.latitude, hourAngle + place.longitude - place.GMTOffset * DegreesPerHour, declination, (float)(lunations % 1) * 360);
    }

    private static Vector3 Meridian(float declination) => Quaternion.Euler(declination, 0, 0) * Vector3.Up;

    private Quaternion TurnAt(float hourAngle) => Quaternion.Euler(-Latitude, Heading, hourAngle);
}

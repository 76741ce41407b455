/*
 * Checks the vehicle settings file that ships with the game: that it agrees with the defaults in
 * VehicleSettings, and that a bad value is rejected with a message naming the file and the key.
 * The second test never touches the shipped file, but loads an altered copy from a temporary
 * folder with the same settings subfolder.
 */
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Tests.Vehicle;

public class VehicleSettingsTests
{
    [Fact]
    public void The_shipped_file_holds_the_built_in_vehicles()
    {
        var shipped = new SettingsStore(ContentLocator.Find()).Get<VehicleSettings>(VehicleSettings.FileName);
        var builtIn = new VehicleSettings();
        Assert.Equal(builtIn.Vehicles.Select(v => v.Name), shipped.Vehicles.Select(v => v.Name));
        // Tuples compare by value and the sequences in order, so a reordered vehicle fails as well
        // as a changed number.
        Assert.Equal(builtIn.Vehicles.Select(v => (v.StartingShots, v.IngameSpeed, v.ShotDelayTimer, v.YMIN, v.YMAX)),
            shipped.Vehicles.Select(v => (v.StartingShots, v.IngameSpeed, v.ShotDelayTimer, v.YMIN, v.YMAX)));
        Assert.Equal(builtIn.Vehicles.Select(v => (v.Gun.Model, v.Gun.Behaviour, v.Gun.PowerBehaviour, v.Gun.shotsFiredPerShot, v.Gun.TrainRayForce, v.Gun.Mass)),
            shipped.Vehicles.Select(v => (v.Gun.Model, v.Gun.Behaviour, v.Gun.PowerBehaviour, v.Gun.shotsFiredPerShot, v.Gun.TrainRayForce, v.Gun.Mass)));
    }

    /// <summary>
    /// The first text of each case must match the shipped file to the letter, spacing included. The
    /// first case raises YMIN to 70, above its YMAX of 30.
    /// </summary>
    [Theory]
    [InlineData("\"YMIN\": -20, \"YMAX\": 30, \"WagonCrossHair\": 0", "\"YMIN\": 70, \"YMAX\": 30, \"WagonCrossHair\": 0", "Vehicles[0].YMIN")]
    [InlineData("\"Behaviour\": \"BallDisappear\"", "\"Behaviour\": \"Boing\"", "Vehicles[0].Gun.Behaviour")]
    [InlineData("\"TimerUsed\": true, \"shotsFiredPerShot\": 5", "\"TimerUsed\": true, \"shotsFiredPerShot\": 6", "Vehicles[1].Gun.")]
    public void A_bad_value_is_reported_with_the_file_and_the_key(string good, string bad, string key)
    {
        // A new GUID gives each case its own folder, so cases can't disturb one another.
        string root = Path.Combine(Path.GetTempPath(), "tw-vehicles-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "settings"));
        try
        {
            var text = File.ReadAllText(Path.Combine(ContentLocator.Find()!, "settings", VehicleSettings.FileName + ".json"));
            // Were the text missing, Replace would change nothing and the load would be tested on
            // a good file.
            Assert.Contains(good, text);
            File.WriteAllText(Path.Combine(root, "settings", VehicleSettings.FileName + ".json"), text.Replace(good, bad));

            var error = Assert.Throws<SettingsException>(() => new SettingsStore(root).Get<VehicleSettings>(VehicleSettings.FileName));

            Assert.Contains("vehicles.json", error.Message);
            Assert.Contains(key, error.Message);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }
}

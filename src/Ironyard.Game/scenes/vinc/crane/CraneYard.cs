using System.Numerics;
using Ironyard.Game.Cameras;
using Ironyard.Game.Content;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Game.Vehicles.Crane;
using Ironyard.Game.Vehicles.Tractor.Trailers;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Vinc.Crane;

/// <summary>
/// Puts the crane's work into a crane-truck scene: the crane on the carrier's base, its panel, the
/// on-screen controls, the power switch, the truck's trailers and the loads the scene gives it to lift.
/// </summary>
public static class CraneYard
{
    /// <summary>What the scene holds once the crane's work is in.</summary>
    public sealed record Works(CraneBuilder.CraneRig Crane, InfoPanelCrane Panel, ONOFFTruckCrane Power,
        TrailerBuilder.TruckTrailer Trailer, TrailerNull SecondTrailer, Props[] Loads);

    /// <summary>Where things stand, in the carrier's and the truck's frames, so any yard can place them.</summary>
    public sealed record Placement(
        RigidBody Truck, Vector3 TruckHullSize, Transform TruckHitch, ChassisController TruckController,
        RigidBody Carrier, Vector3 CarrierHullSize, Transform CraneBase, CarControllerCrane CarrierController,
        Camera Main, Camera Cab, CameraOrbitCar Orbit, SceneObject Canvas, KeyController Keys, Transform TruckCab, Transform CarrierCab);

    public static readonly OutriggerBuilder.Layout CarrierOutriggers = new(FrontZ: 1.0f, BackZ: -4.45f, BeamY: 0.2f, GroundY: -0.82f);

    /// <summary>The truck's hitch stands this high over the ground at rest.</summary>
    public const float HitchHeight = 0.80f;

    /// <summary>The placement of the "vinc" scene's truck, carrier, cameras and dashboard.</summary>
    public static Placement Of(VincScene.Parts p) => new(
        p.Truck.Rig.Body, TruckBuilder.Spec.HullSize, p.Truck.Hitch, p.Truck.Controller,
        p.Carrier.Rig.Body, CarrierBuilder.Spec.HullSize, p.Carrier.CraneBase, p.Carrier.Controller,
        p.MainOrbit.GetComponent<Camera>()!, p.CabOrbit.GetComponent<Camera>()!, p.MainOrbit, p.Canvas, p.Keys, p.Truck.CabPivot, p.Carrier.CabPivot);

    public static Works Mount(Scene scene, Placement at, IReadOnlyList<LoadsBuilder.Load> loads)
    {
        var kit = new ModelKit(scene);
        var crane = CraneBuilder.Build(kit, at.CraneBase, at.CarrierController, at.Keys, CarrierOutriggers);
        var panel = CranePanelBuilder.Build(at.Canvas);
        crane.Controller.InfoPanelCraneScript = panel;

        var truck = at.Truck.Transform;
        var hitch = at.TruckHitch.Position;
        var trailer = TrailerBuilder.BuildTruckTrailer(kit, at.Keys, new Vector3(hitch.X, HitchHeight, hitch.Z - 3.5f), at.TruckHitch, at.Truck);
        var beside = truck.Position + new Vector3(-9, 0, -6);
        var second = TrailerBuilder.BuildSecondTrailer(kit, new Vector3(beside.X, 0.85f, beside.Z));
        var (dop1, dop2) = TrailerBuilder.Barriers(kit, new Vector3(beside.X, 0, beside.Z));

        var icons = PowerSwitchBuilder.BuildIcons(at.Canvas);
        trailer.Coupling.iconPoint = icons.Coupling;
        var power = PowerSwitchBuilder.Build(kit, at.Keys,
            new PowerSwitchBuilder.Vehicle(at.Truck.SceneObject, at.TruckController, at.TruckHullSize),
            new PowerSwitchBuilder.Vehicle(at.Carrier.SceneObject, at.CarrierController, at.CarrierHullSize),
            at.Main, at.Cab, at.Orbit, icons);
        power.craneControllerScript = power.craneController = crane.Controller;
        (power.cabTruck, power.cabCarrier, power.cabCrane) = (at.TruckCab, at.CarrierCab, crane.OperatorSeat);
        power.InfoPanelCraneScript = panel;
        power.trailerTruck = trailer.Coupling;
        power.trailer2 = second.SceneObject;
        (power.dop1, power.dop2) = (dop1, dop2);
        crane.Controller.oNOFFTruckCraneScripr = power;
        trailer.Coupling.oNOFFTruckCraneScript = power;
        TrailerBuilder.Guide(at.Canvas, trailer.Coupling);

        var controls = CranePadsBuilder.Build(at.Canvas, crane.Controller, power, trailer.Coupling, trailer.Covers);
        // Under the pads, so the load's offer and Detach make way for the finish panel with them.
        var props = LoadsBuilder.Build(kit, controls.SceneObject, at.Keys, crane.Hook, loads);
        controls.loads = props;
        controls.detach = controls.SceneObject.Transform.Find("kes")!.SceneObject;
        return new Works(crane, panel, power, trailer, second, props);
    }
}

using Quorvane.Client.Base;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Scenery;

namespace Quorvane.Dev;

/// <summary>What the player does in the base scene: pointing at cells and buildings, and placing.</summary>
public static class BaseHands
{
    extension(Game game)
    {
        public BaseAsteroid Asteroid => BaseView2.ShownBaseAsteroidModel ?? throw game.Failure("No asteroid is shown.");
        public HexBuilder Grid => game.Asteroid.HexBuilder!;

        /// <summary>The first building of a kind, or of one of its branches.</summary>
        public Building BuildingOf(EntityType kind) =>
            game.Asteroid.Buildings.FirstOrDefault(building => IsOf(building, kind))
            ?? throw game.Failure($"The base shows no {kind}.");

        /// <summary>Runs frames until the camera has stopped flying and coasting.</summary>
        public void WaitForCamera()
        {
            var (eye, last) = (MainCamera.Instance!.Camera.Transform, Vector3.Zero);
            MainCamera.Instance.InertialCamera?.BreakAutorotation();
            game.Frames(2);
            game.WaitUntil(() => Vector3.Distance(last, last = eye.Position) < 0.003f, "the camera to rest");
        }

        /// <summary>The free cells of a kind that a click reaches, from the centre outwards.</summary>
        public List<Hexagon> FreeCells(AsteroidHexTypes kind = AsteroidHexTypes.COMMON)
        {
            game.WaitForCamera();
            return game.Grid.Hexes.FindAll(cell =>
                cell.Type == kind && !cell.IsBuildingOnHex() && Reaches(ScreenPointOf(cell), cell)
            );
        }

        public Hexagon ClickFreeCell(AsteroidHexTypes kind = AsteroidHexTypes.COMMON)
        {
            var cell = game.FreeCells(kind).FirstOrDefault() ?? throw game.Failure($"No free {kind} cell is in reach.");
            game.ClickCell(cell);
            return cell;
        }

        /// <summary>Goes to the first base of the other party of a relation.</summary>
        public void Visit(DiplomacyRelationInfo relation)
        {
            DiplomacyController.WatchPlayerBase(relation.userName, relation.diplomacyBases[0].id);
            game.WaitUntil(() => !BaseView2.IsCurrPlayerShown, "the other player's base");
            game.WaitForCamera();
        }

        public void ClickCell(Hexagon cell) => game.ClickAt(ScreenPointOf(cell));

        /// <summary>Clicks the first building of a kind that is in sight.</summary>
        public Building ClickBuilding(EntityType kind)
        {
            game.WaitForCamera();
            var building =
                game.Asteroid.Buildings.Where(other => IsOf(other, kind))
                    .OrderBy(other => PointOn(other) is null)
                    .FirstOrDefault()
                ?? game.BuildingOf(kind);
            game.ClickBuilding(building);
            return building;
        }

        public void ClickBuilding(Building building) => game.ClickAt(game.PointAt(building));

        /// <summary>A point of the screen on a building; the camera is turned to it if it is covered.</summary>
        public Vector2 PointAt(Building building)
        {
            game.WaitForCamera();
            if (PointOn(building) is null)
            {
                MainCamera.Instance!.InertialCamera!.RotateToObject(building.Transform);
                game.WaitForCamera();
            }
            return PointOn(building) ?? throw game.Failure($"{building.BuildingType} is covered.");
        }

        /// <summary>Takes hold of the hologram being placed and drags it to a cell.</summary>
        public void DragProjectTo(Hexagon cell)
        {
            game.WaitForCamera();
            var project = game.Grid.Project ?? throw game.Failure("No building is being placed.");
            game.Drag(ToScreen(project.Transform.Position + Vector3.Up * 0.5f), ScreenPointOf(cell));
        }
    }

    public static Vector2 ScreenPointOf(Hexagon cell) => ToScreen(cell.position);

    static Vector2 ToScreen(Vector3 point) => MainCamera.Instance!.Camera.ToScreen(point).XY;

    static bool IsOf(Building building, EntityType kind) =>
        building.BuildingType == kind || building.ActualBuildingType == kind;

    static Vector2? PointOn(Building building) =>
        new[] { 0.6f, 1.1f, 0.2f }
            .Select(height => ToScreen(building.Transform.Position + Vector3.Up * height))
            .Where(point => Reaches(point, building))
            .Cast<Vector2?>()
            .FirstOrDefault();

    static bool Reaches(Vector2 point, Component target) =>
        new Rect(0, 0, Display.Width, Display.Height).Contains(point)
        && WidgetEvents.Pick(point) is null
        && ScenePicking.FirstHit(point)?.Collider.Transform.IsWithin(target.Transform) == true;
}

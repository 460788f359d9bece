namespace DroneGame.Game.Lobby;

public sealed partial class CharacterSelectorInputs
{
    /// <summary>The showroom definition "CharacterSelectorInputs": the map "Touch" with a press and a position.</summary>
    public const string Definition = """
    {
        "name": "CharacterSelectorInputs",
        "maps": [
            {
                "name": "Touch",
                "id": "613d6eb3-7e3d-4d41-8af3-c89460607b07",
                "actions": [
                    { "name": "TouchPress", "type": "Button", "id": "29742ffc-64e0-4445-af23-aca83da82f2a", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false },
                    { "name": "TouchPosition", "type": "Value", "id": "0f8d602f-36e5-4cd2-bd91-9fc175ea268c", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": true }
                ],
                "bindings": [
                    { "name": "", "id": "ab5f15bb-1b93-46af-9c3e-ca687a9738c9", "path": "<Touchscreen>/Press", "interactions": "", "processors": "", "groups": "", "action": "TouchPress", "isComposite": false, "isPartOfComposite": false },
                    { "name": "", "id": "d0d2edad-9ce9-4826-8601-7dbeede5b4e5", "path": "<Mouse>/leftButton", "interactions": "", "processors": "", "groups": "", "action": "TouchPress", "isComposite": false, "isPartOfComposite": false },
                    { "name": "", "id": "716d181a-d5c0-4c8c-bbf9-c54a2be9785c", "path": "<Touchscreen>/position", "interactions": "", "processors": "", "groups": "", "action": "TouchPosition", "isComposite": false, "isPartOfComposite": false },
                    { "name": "", "id": "a44a36eb-67d5-4830-8c00-4df6e4e703e1", "path": "<Mouse>/position", "interactions": "", "processors": "", "groups": "", "action": "TouchPosition", "isComposite": false, "isPartOfComposite": false }
                ]
            }
        ],
        "controlSchemes": []
    }
    """;
}

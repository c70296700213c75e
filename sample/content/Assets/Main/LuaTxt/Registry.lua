-- What the bar at the bottom of the screen offers. A title is a key of the dictionaries.

return {
    -- SAMPLE_SCENE names the scene to start in; the first is the default. An ambience is a sound under Sound/Effect that loops
    -- while the scene is open.
    scenes = {
        {name = "world", title = "world", module = "World.WorldMap"},
        {name = "outlook", title = "outlook", module = "Sky.Outlook", ambience = "environment/wind"},
        {name = "city", title = "city", module = "Scenes.City"},
        {name = "pve", title = "pve", module = "Scenes.Pve", ambience = "environment/wind"},
        {name = "battle", title = "battle", module = "Scenes.Battle", ambience = "environment/wind"},
        {name = "widgets", title = "widgets", module = "Widgets.Gallery"},
    },

    -- Windows open over any scene. One without a title gets no button.
    windows = {
        {name = "chat", title = "chat", module = "Chat.ChatWindow"},
        {name = "texts", title = "texts", module = "Widgets.TextPage"},
        {name = "weather", title = "weather", module = "Sky.WeatherWindow"},
        {name = "store", title = "store", module = "UI.StoreWindow"},
        {name = "UIPlaceBuildWorld", module = "World.PlaceWindow"},
        {name = "UIPlaceWorldBuild", module = "World.PlaceWindow"},
        {name = "UIMoveCity", module = "World.PlaceWindow"},
    },
}

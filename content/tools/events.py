"""The seasonal event's window, as the content service announces it: a new season needs only new dates here.

The dates are the event's first and last moments, both included, in the server clock's time.
"""

import json

HALLOWEEN_START = "2019-10-17T00:00:00"
HALLOWEEN_END = "2019-11-15T00:00:00"


def event_text():
    """One line without a line break, the keys in the order the game names them."""
    return json.dumps({"startOfEvent": HALLOWEEN_START, "endOfEvent": HALLOWEEN_END}, separators=(",", ":"))

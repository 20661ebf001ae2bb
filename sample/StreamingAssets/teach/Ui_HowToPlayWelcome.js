// The announcement page's two tabs, and a mark in the corner when the page comes from a server rather than from the
// application.
(function () {
  var online = location.protocol === "http:" || location.protocol === "https:";
  if (online) document.getElementById("where").style.display = "block";

  var buttons = document.querySelectorAll("nav button");
  Array.prototype.forEach.call(buttons, function (button) {
    button.addEventListener("click", function () {
      Array.prototype.forEach.call(buttons, function (other) { other.classList.toggle("on", other === button); });
      Array.prototype.forEach.call(document.querySelectorAll("section"), function (section) {
        section.classList.toggle("on", section.id === button.getAttribute("data-tab"));
      });
    });
  });
})();
